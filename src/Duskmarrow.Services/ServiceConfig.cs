using System.Text.Json;

namespace Duskmarrow.Services;

/// <summary>
/// What the server says and where it listens, read from a JSON file (services.json beside the program,
/// or the file given with --config). Loopback unless the file names another address on purpose.
/// </summary>
public sealed record ServiceConfig
{
    public const string FileName = "services.json";
    public const string DefaultUrl = "http://127.0.0.1:8080";

    /// <summary>The address to listen on.</summary>
    public string url { get; init; } = DefaultUrl;
    /// <summary>1 makes the game read the rest of the version reply; any other value makes it ignore it.</summary>
    public int message { get; init; } = 1;
    /// <summary>The latest version name; a game whose own version differs offers the update.</summary>
    public string build { get; init; } = "1.0.3";
    /// <summary>Where the update dialog sends the player.</summary>
    public string jumpUrl { get; init; } = "https://duskmarrow.example/";
    /// <summary>"ShowAppInPurchase" switches the game's purchase buttons on.</summary>
    public string bundleId { get; init; } = "duskmarrow.desktop";

    private static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Reads <paramref name="path"/>; a missing file gives the defaults, a broken one throws naming the file.</summary>
    public static ServiceConfig Load(string path)
    {
        if (!File.Exists(path)) return new ServiceConfig();
        try
        {
            return JsonSerializer.Deserialize<ServiceConfig>(File.ReadAllBytes(path), Options)
                ?? throw new InvalidDataException($"{path}: holds null instead of a JSON object");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: malformed JSON: {e.Message}", e);
        }
    }

    /// <summary>The config file named by "--config FILE" in <paramref name="args"/>, else the one beside the program.</summary>
    public static string PathFrom(IReadOnlyList<string> args)
    {
        for (int i = 0; i + 1 < args.Count; i++)
            if (args[i] == "--config") return args[i + 1];
        return Path.Combine(AppContext.BaseDirectory, FileName);
    }
}
