/*
 * Plays the feedback for game events by firing a named trigger on one of the objects in
 * effect_object_arr, often paired with a sound from the menu or the player's stats. effect_start
 * has to run first, since it attaches the animators and controllers that Trigger relies on.
 * Numbered events go through effect; numbered notices go through effect_systemtext, which also
 * takes the strip's wording from SystemMessageText and refreshes the drink button.
 */
using System.Globalization;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>The six feedback objects; 1 is the message strip.</summary>
    public List<GameObject> effect_object_arr = new();
    /// <summary>The text of the message strip.</summary>
    public Text effect_text = null!;

    /// <summary>Binds the feedback animations; asked for before this, an effect has nothing to play on.</summary>
    public void effect_start()
    {
        // The list position picks the controller, so reordering the objects would send triggers to
        // the wrong animations. An animator already present is reused, so a second call adds no
        // duplicate.
        for (int i = 0; i < effect_object_arr.Count; i++)
        {
            var animator = effect_object_arr[i].GetComponent<Animator>() ?? effect_object_arr[i].AddComponent<Animator>();
            animator.runtimeAnimatorController = EffectAnimations.Controller(i);
        }
    }

    /// <summary>
    /// A number outside the cases does nothing. The sound does not depend on the animation: it is
    /// requested even when Trigger finds nothing to animate.
    /// </summary>
    public void effect(int a)
    {
        switch (a)
        {
            case Effects.Teleport: Trigger(2, "teleport"); sound_play(MenuSounds.Teleport); break;
            case Effects.Sleep: Trigger(0, "sleep"); sound_play(MenuSounds.Sleep); break;
            case Effects.Vaccine: Trigger(0, "vaccine"); sound_play(MenuSounds.Vaccine); break;
            case Effects.ItemGet: Trigger(0, "itemget"); break;
            case Effects.Fever: Trigger(0, "fever"); h.script._player_stats.effectsound_play(ManSounds.Fever); break;
            case Effects.Money: Trigger(0, "money"); h.script._player_stats.effectsound_play(ManSounds.Money); break;
            case Effects.Diamond: Trigger(0, "dia"); h.script._player_stats.effectsound_play(ManSounds.Money); break;
            case Effects.Celebration: Trigger(0, "celebration"); h.script._player_stats.effectsound_play(ManSounds.Celebration); break;
        }
    }

    public void effect_complete() => Trigger(5, "complete");

    public void effect_success() => Trigger(5, "success");

    public void effect_yum()
    {
        Trigger(5, "yum");
        sound_play(MenuSounds.Eat);
    }

    public void effect_refresh() => Trigger(3, "refresh");

    public void effect_damage()
    {
        Trigger(0, "damage");
        h.script._player_stats.effectsound_play(ManSounds.Damage);
    }

    public void effect_level()
    {
        Trigger(5, "levelup");
        h.script._player_stats.effectsound_play(ManSounds.Celebration);
    }

    public void effect_systemtext(int a)
    {
        Trigger(1, "text");
        if (a != Messages.NewDay) h.script._player_stats.effectsound_play(ManSounds.Message);
        // A null text, as for message 7, leaves the previous wording on the strip, although the
        // animation has already been triggered.
        if (SystemMessageText(a) is { } text && effect_text != null) effect_text.text = text;
        // The drink button is the tutorial's to reveal; a message only tells whether fever hides it.
        bool busy = IsInFever || m_bIsWatchAdFever || h.script._player.canAutoPlay;
        drinkbtn?.SetActive(IsShowDrinkBtn == 1 && !busy);
    }

    /// <summary>The shown text of message <paramref name="a"/>, or null when the strip keeps what it shows.</summary>
    public string? SystemMessageText(int a)
    {
        // Unknown and textless numbers leave here, before the host is needed.
        if (SystemMessages.KeyOf(a) is not { } key) return null;
        var texts = EngineHost.current!.platform.localization;
        // For a new day the date label is filled first: day 5 becomes "05" in it, and the result
        // goes inside the lime tag after the message's own text.
        return a switch
        {
            Messages.AdTooEarly => string.Format(CultureInfo.InvariantCulture, "{0} {1}", texts.Get(key), timestring_return(ADdelay)),
            Messages.NewDay => string.Format(CultureInfo.InvariantCulture, "{0} <color=lime>{1}</color>", texts.Get(key),
                string.Format(CultureInfo.InvariantCulture, texts.Get(SystemMessages.NewDayDateKey), day.ToString("00", CultureInfo.InvariantCulture))),
            _ => texts.Get(key),
        };
    }

    private void Trigger(int effectObject, string trigger)
    {
        // An index past the end of the list, or an object without an animator, is skipped
        // silently.
        if (effectObject < effect_object_arr.Count) effect_object_arr[effectObject].GetComponent<Animator>()?.SetTrigger(trigger);
    }
}
