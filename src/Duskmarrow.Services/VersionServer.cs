using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Duskmarrow.Services;

/// <summary>
/// The game's own small server: the version and feature reply the title asks for, and the network time
/// the daily calendar reads, each exactly as the game reads it.
/// </summary>
public static class VersionServer
{
    public const string CrossPromotionPath = "/Cross/CrossPromotion";
    public const string TimePath = "/cgi-bin/cgi_svrtime";
    /// <summary>The time answer's zone: UTC+8, as the game takes it.</summary>
    public static readonly TimeSpan TimeZoneOffset = TimeSpan.FromHours(8);
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";
    /// <summary>The title's request is a line of JSON; anything far larger is refused unread.</summary>
    public const long MaxRequestBytes = 4096;

    /// <summary>The time answer for <paramref name="utcNow"/>: year-month-day hour:minute:second in UTC+8.</summary>
    public static string TimeText(DateTimeOffset utcNow) =>
        utcNow.ToOffset(TimeZoneOffset).ToString(TimeFormat, CultureInfo.InvariantCulture);

    /// <summary>Builds the server for <paramref name="config"/>, listening on its address; <paramref name="clock"/> is the time it tells.</summary>
    public static WebApplication Build(ServiceConfig config, TimeProvider? clock = null)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [] });
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls(config.url);
        builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = MaxRequestBytes);
        var app = builder.Build();
        var time = clock ?? TimeProvider.System;

        app.MapPost(CrossPromotionPath, async (HttpRequest request) =>
        {
            // Every title asks the same; the body is read only so that the size limit holds.
            await request.Body.CopyToAsync(Stream.Null, request.HttpContext.RequestAborted);
            return Results.Json(new VersionReply(config.message, config.build, config.jumpUrl, config.bundleId));
        });
        app.MapGet(TimePath, () => Results.Text(TimeText(time.GetUtcNow()), "text/plain", Encoding.UTF8));
        return app;
    }

    /// <summary>The reply's keys, named as the game reads them.</summary>
    public sealed record VersionReply(int message, string build, string jumpUrl, string bundleId);
}
