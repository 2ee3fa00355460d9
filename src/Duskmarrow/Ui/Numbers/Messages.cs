/*
 * Names the plain integers that world_stats and player_stats take for messages, effects and
 * sounds, so callers need not write bare numbers. Each class counts on its own and the compiler
 * cannot tell them apart: Vaccine is 2 in Effects but 6 in MenuSounds. The menu sounds are
 * positions in world_stats.sound_menu, which GameUi.Build fills from GameSounds, so their order
 * must match that list.
 */
namespace Duskmarrow;

/// <summary>The numbered system messages of <c>world_stats.effect_systemtext</c>; gaps show no text of their own.</summary>
public static class Messages
{
    public const int Overweight = 0;
    public const int BagFull = 1;
    public const int PocketFull = 2;
    public const int AlreadyThere = 3;
    public const int NoSkillPoint = 4;
    public const int OnlyForWife = 5;
    public const int BankEntry = 6;
    /// <summary>
    /// The Blank entries keep their places in the numbering, so the messages after them do not move
    /// up.
    /// </summary>
    public const int Blank7 = 7;
    public const int WifeDead = 8;
    public const int Blank9 = 9;
    public const int NoDiamonds = 10;
    public const int Blank11 = 11;
    public const int MissingItem = 12;
    public const int NoGold = 13;
    public const int NoDrugs = 14;
    public const int AdTooEarly = 15;
    public const int NewDay = 16;
    public const int DeepNight = 17;
    public const int Transforming = 18;
    public const int TooEarlyToSleep = 19;
    public const int LowGenerator = 20;
    public const int Blank21 = 21;
    public const int AdFailed = 22;
    public const int TraderGone = 23;
    public const int BankRefresh = 24;
    public const int EquipmentInBag = 25;
    public const int FeverRunning = 26;
    public const int BankLimit = 27;
    public const int BankRefreshLimit = 28;
    public const int TradeLimit = 29;
    public const int ExchangeNeedsGold = 30;
    public const int DailyClaimed = 31;
    /// <summary>
    /// Days 2 to 7 run without a gap, so the number is 30 plus the day: day 5 gives 35. The sum
    /// does not hold for day 1, because 31 is DailyClaimed.
    /// </summary>
    public const int DailyDay2 = 32;
    public const int DailyDay3 = 33;
    public const int DailyDay4 = 34;
    public const int DailyDay5 = 35;
    public const int DailyDay6 = 36;
    public const int DailyDay7 = 37;
    public const int ForeignSave = 38;
}

/// <summary>The feedback animations of <c>world_stats.effect</c>.</summary>
public static class Effects
{
    public const int Teleport = 0;
    public const int Sleep = 1;
    public const int Vaccine = 2;
    public const int ItemGet = 3;
    public const int Fever = 4;
    public const int Money = 5;
    public const int Diamond = 6;
    /// <summary>
    /// Holds number 7, so Celebration stays at 8.
    /// </summary>
    public const int Nothing = 7;
    public const int Celebration = 8;
}

/// <summary>The interface sounds of <c>world_stats.sound_play</c> (<c>sound_menu</c>).</summary>
public static class MenuSounds
{
    /// <summary>
    /// Moving an entry here without moving the sound in the list makes callers play a different
    /// sound.
    /// </summary>
    public const int Open = 0;
    public const int Close = 1;
    public const int Select = 2;
    public const int Talk = 3;
    public const int Machine = 4;
    public const int Eat = 5;
    public const int Vaccine = 6;
    public const int Teleport = 7;
    public const int Bank = 8;
    public const int CartChange = 9;
    public const int MapMove = 10;
    public const int Purchase = 11;
    public const int Heal = 12;
    public const int Sleep = 13;
    public const int Trade = 14;
    public const int Swing0 = 15;
    public const int Swing1 = 16;
    public const int Coin = 17;
    public const int Cookie = 18;
}

/// <summary>The character sounds of <c>player_stats.effectsound_play</c>.</summary>
public static class ManSounds
{
    /// <summary>
    /// These numbers belong to effectsound_play; passed to sound_play, the same value picks an
    /// unrelated sound, as 4 is Money here and Machine there.
    /// </summary>
    public const int Message = 0;
    public const int Damage = 1;
    public const int Celebration = 2;
    public const int Death = 3;
    public const int Money = 4;
    public const int Fever = 5;
    public const int Hit = 6;
    public const int CriticalHit = 7;
    public const int Broken = 8;
    public const int BetWon = 9;
    public const int Punch = 10;
}
