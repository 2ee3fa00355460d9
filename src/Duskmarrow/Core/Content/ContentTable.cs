namespace Duskmarrow;

/// <summary>The components a fresh boot's tables go into.</summary>
public sealed record TableTargets(all_stats all, inven_stats inven, store_stats store, player_stats player, Tutorial_script tuto, quest_stats quest);

/// <summary>
/// One file under content/tables/, described once: its name, the lists it holds and the record types they are
/// read into (<see cref="shapes"/>, <see cref="Read"/>), what must hold of them (<see cref="Check"/>) and which
/// tables of the game it fills on every boot (<see cref="Fill"/>).
/// </summary>
internal abstract class ContentTable
{
    public const string Folder = "tables";

    public abstract string name { get; }
    public string relative => Path.Combine(Folder, name);
    public virtual IEnumerable<RowShape> shapes => [];

    /// <summary>Whether the file read into its shape; only then are its checks run and do other tables ask it.</summary>
    public bool read { get; private set; }

    public void ReadFrom(TableReader r)
    {
        Read(r);
        r.NoOthers();
        read = r.ok;
    }

    protected abstract void Read(TableReader r);
    public abstract void Check(TableCheck c, TablesBundle tables);
    public abstract void Fill(TableTargets into);
}
