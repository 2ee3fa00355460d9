/*
 * Formats each analytics call as one tagged entry for the injected log, keeping no state between
 * calls.
 */
using System.Globalization;

namespace Duskmarrow.Engine.Platform;

/// <summary>Analytics kept on this machine: each event becomes a log line, nothing leaves it.</summary>
public sealed class LocalAnalyticsLog(ILog log) : IAnalytics
{
    public void Start(string appKey, string channel) => log.Line($"[Analytics] start channel={channel}");

    /// <summary>
    /// Invariant culture keeps a price of 1.5 from printing as 1,5 under some locales.
    /// </summary>
    public void Purchase(string item, int count, double price, string currency) =>
        log.Line(string.Create(CultureInfo.InvariantCulture, $"[Analytics] purchase {item} x{count} {price} {currency}"));

    public void Event(string name, IReadOnlyDictionary<string, string>? values = null)
    {
        // The separating space comes with the pairs, so null or empty values add nothing after the
        // name.
        var extra = values == null || values.Count == 0 ? "" : " " + string.Join(" ", values.Select(kv => $"{kv.Key}={kv.Value}"));
        log.Line($"[Analytics] {name}{extra}");
    }
}
