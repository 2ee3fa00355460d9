/*
 * Supplies world_stats with load and save methods whose bodies are empty, so a call to one from
 * here returns at once and leaves every field and stored record untouched.
 */
using System.Collections;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    public void Load_playerdata() { }
    public void Load_playerdata_sub() { }
    public void Load_invendata() { }
    public void Load_poketdata() { }
    public void Load_questdata() { }
    public void Load_machinedata() { }
    public void Load_zombiedata() { }
    public void Load_playerhelthdata() { }
    public void Load_systemdata() { }
    public void Load_zombie_stats() { }

    public void Save_playerhelthdata() { }
    public void Save_zombie_changing() { }
    public void Save_systemdata() { }
}
