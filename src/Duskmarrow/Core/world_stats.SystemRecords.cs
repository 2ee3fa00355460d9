using static Duskmarrow.SaveRecords;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>The timers and the bank; written every clock tick.</summary>
    public void Save_systemdata()
    {
        var stats = h.script._player_stats;
        SecurityPlayerPrefs.SetInt("Atkplus_onoff", stats.atk_plus_onoff);
        SecurityPlayerPrefs.SetInt("Atk_plustime", stats.atk_plustime);
        SecurityPlayerPrefs.SetInt("Vaccine_playAD", vaccine_playAD);
        // A finished delay is not written: the record keeps its last running value and the flag stays 1,
        // and the loader then counts the time away off it, which ends it again.
        if (ADdelay_onoff == 1)
        {
            SecurityPlayerPrefs.SetInt("Ad_delay", ADdelay);
            SecurityPlayerPrefs.SetInt("Ad_delay_onoff", ADdelay_onoff);
        }
        SecurityPlayerPrefs.SetLong("Savings", savings);
        WriteFloats("Guem_ri", guem_ri_data);
        SecurityPlayerPrefs.Save();
    }

    public void Load_systemdata()
    {
        var stats = h.script._player_stats;
        vaccine_playAD = ReadInt("Vaccine_playAD", 0);
        stats.atk_plus_onoff = ReadInt("Atkplus_onoff", 0);
        if (stats.atk_plus_onoff == 1)
        {
            stats.atk_plustime = AwayTime.Remaining(ReadInt("Atk_plustime", 0), Interval);
            if (stats.atk_plustime > 0) ResumeAttackBoost(stats.atk_plustime);
            else stats.check_atkplus();
        }

        savings = ReadLong("Savings", 0);
        var history = ReadFloats("Guem_ri", new float[guem_ri_data.Length]);
        Array.Copy(history, guem_ri_data, guem_ri_data.Length);

        ADdelay_onoff = ReadInt("Ad_delay_onoff", 0);
        if (ADdelay_onoff == 1) ADdelay = AwayTime.Remaining(ReadInt("Ad_delay", 0), Interval);
        check_addelay();

        if (singletone.Instance.ending_complete == 1) finalboss?.SetActive(false);
    }
}
