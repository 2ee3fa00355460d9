namespace Duskmarrow;

/// <summary>content/ui/panels.json: the look of every numbered panel and sub-panel.</summary>
public sealed class PanelLayout
{
    public const string File = "ui/panels.json";
    public const int MainPanelCount = 44;
    public const int SubPanelCount = 17;

    public List<PanelSpec> panels = new();
    public List<SubPanelSpec> subPanels = new();

    public static PanelLayout Load(string contentDir)
    {
        var layout = ContentJson.Read<PanelLayout>(contentDir, File);
        layout.Check();
        return layout;
    }

    /// <summary>Every number in order and nothing missing: the panel lists are addressed by position.</summary>
    public void Check()
    {
        var shown = ContentJson.Display(File);
        if (panels.Count != MainPanelCount) throw new ContentException(shown, null, $"lists {panels.Count} panels instead of {MainPanelCount}");
        if (subPanels.Count != SubPanelCount) throw new ContentException(shown, null, $"lists {subPanels.Count} sub-panels instead of {SubPanelCount}");
        for (int i = 0; i < panels.Count; i++)
        {
            var p = panels[i];
            if (p.number != i) throw new ContentException(shown, $"panels[{i}]", $"is numbered {p.number}");
            if (p.width < 0 || p.height < 0) throw new ContentException(shown, $"panels[{i}]", "has a negative size");
        }
        for (int i = 0; i < subPanels.Count; i++)
        {
            var s = subPanels[i];
            if (s.number != i) throw new ContentException(shown, $"subPanels[{i}]", $"is numbered {s.number}");
            if (s.panel is < 0 or >= MainPanelCount) throw new ContentException(shown, $"subPanels[{i}]", $"sits in panel {s.panel}, which does not exist");
        }
    }

    /// <summary>Every text key the panels show, for the check that each language has them.</summary>
    public IEnumerable<string> Keys()
    {
        foreach (var p in panels)
        {
            if (p.title.Length > 0) yield return p.title;
            if (p.body.Length > 0) yield return p.body;
        }
        foreach (var s in subPanels)
        {
            yield return s.speaker;
            yield return s.line;
            if (s.title.Length > 0) yield return s.title;
        }
    }
}

public sealed class PanelSpec
{
    public int number;
    /// <summary>Text key of the title ribbon; empty for a panel that shows nothing.</summary>
    public string title = "";
    public float width;
    public float height;
    public float x;
    public float y;
    /// <summary>Whether the player may close it with its own button.</summary>
    public bool closable = true;
    /// <summary>Whether the world behind dims while it is open.</summary>
    public bool dim = true;
    /// <summary>Empty slot wells to draw, for the goods panels.</summary>
    public SlotGrid? slots;
    /// <summary>Text key of a short explanation shown at the top of the content area, or "" for none.</summary>
    public string body = "";
}

public sealed class SlotGrid
{
    public int columns;
    public int rows;
}

public sealed class SubPanelSpec
{
    public int number;
    /// <summary>The main panel it is shown in.</summary>
    public int panel;
    public string speaker = "";
    public string line = "";
    /// <summary>A title of its own for the panel while it is shown, where the panel's own would mislead (the bed is no conversation).</summary>
    public string title = "";
}
