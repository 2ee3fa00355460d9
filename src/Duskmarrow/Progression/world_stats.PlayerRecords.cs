using static Duskmarrow.SaveRecords;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>The carts, the skills and the level.</summary>
    public void Save_playerdata()
    {
        var r = h.script;
        var skills = r._player_stats.player_arr;
        WriteInts("Cartget", r._all_stats.cart_arr.Select(c => c.get));
        SecurityPlayerPrefs.SetInt("Use_cart", use_cart);
        WriteInts("Skilllevel", skills.Select(s => s.player_skilllevel));
        WriteFloats("Skillexp", skills.Select(s => s.player_skillexp));
        SecurityPlayerPrefs.SetInt("Player_levelpoint", r._player_stats.level_point);
        SecurityPlayerPrefs.SetInt("Player_level", r._player_stats.player_level);
        SecurityPlayerPrefs.SetFloat("Player_exp", r._player_stats.player_exp);
        SecurityPlayerPrefs.Save();
    }

    public void Load_playerdata()
    {
        var r = h.script;
        var stats = r._player_stats;
        var skills = stats.player_arr;
        var carts = r._all_stats.cart_arr;

        // A level past the skill's top would multiply into health, attack and speed without bound.
        var level = ReadInts("Skilllevel", Zeros(skills.Count), (i, v) => v >= 0 && v <= skills[i].max_skilllevel);
        var exp = ReadFloats("Skillexp", new float[skills.Count]);
        for (int i = 0; i < skills.Count; i++)
        {
            skills[i].player_skilllevel = level[i];
            skills[i].player_skillexp = exp[i];
        }
        // Cart 0 is the one a new game starts with.
        var owned = ReadInts("Cartget", Zeros(carts.Count).Select((_, i) => i == 0 ? 1 : 0).ToArray());
        for (int i = 0; i < carts.Count; i++) carts[i].get = owned[i];

        stats.level_point = ReadInt("Player_levelpoint", 0);
        stats.player_level = ReadInt("Player_level", 1, l => l >= 1 && l <= player_stats.MaxLevel);
        stats.player_exp = ReadFloat("Player_exp", 0);
        Load_playerdata_sub();
        use_cart = ReadInt("Use_cart", 0, c => c >= 0 && c < carts.Count);
    }

    /// <summary>The currencies and the day; read again on every resume.</summary>
    public void Load_playerdata_sub()
    {
        // A value beyond what play can reach would wrap on its next change; it is damage, not a fortune.
        gold = ReadLong("PlayerGold", 11000, CurrencyLimits.IsGold);
        dia = ReadInt("PlayerDia", 30, d => d <= CurrencyLimits.DiaMax);
        drug = ReadInt("PlayerDrug", 90, d => d <= CurrencyLimits.DrugMax);
        day = ReadInt("Day", 0, d => d >= 0 && d <= MaxDay);
    }
}
