/*
 * Gives each test its own editable copy of the shipped content under the temporary folder. The
 * constructor copies the files, the edit methods change them in place, Load validates the result,
 * and Dispose removes the copy.
 */
using System.Text.Json.Nodes;

namespace Duskmarrow.Tests.Core.Content;

/// <summary>A throw-away copy of the shipped content folder, so a test can break one field of one file.</summary>
internal sealed class ContentFolder : IDisposable
{
    public static string ShippedContent => Path.Combine(AppContext.BaseDirectory, "content");
    public static string ShippedArt => Path.Combine(AppContext.BaseDirectory, "assets", "art");

    public string dir { get; }

    public ContentFolder()
    {
        dir = Path.Combine(Path.GetTempPath(), "duskmarrow-content-" + Guid.NewGuid().ToString("N"));
        foreach (var file in Directory.GetFiles(ShippedContent, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(dir, Path.GetRelativePath(ShippedContent, file));
            // File.Copy does not create folders, so each target folder is made first.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string PathOf(string relative) => Path.Combine(dir, relative);

    /// <summary>
    /// Needs valid JSON and writes it back without the original line layout; use EditText where
    /// layout or raw text matters.
    /// </summary>
    public void Edit(string relative, Action<JsonNode> change)
    {
        var node = JsonNode.Parse(File.ReadAllText(PathOf(relative)))!;
        change(node);
        File.WriteAllText(PathOf(relative), node.ToJsonString());
    }

    public void EditText(string relative, Func<string, string> change) =>
        File.WriteAllText(PathOf(relative), change(File.ReadAllText(PathOf(relative))));

    /// <summary>
    /// Pictures come from the shipped art, which is not copied.
    /// </summary>
    public GameContent Load() => ContentLoader.Load(dir, ShippedArt);

    public void Dispose()
    {
        // A file still in use must not fail the test.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}
