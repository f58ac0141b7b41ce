/*
 * Changes the showroom's cash, sales, refusals and area through GameManager, steps one frame and
 * checks which named sound plays. StopAll silences earlier sounds before each case, so a sound
 * found playing belongs to that case.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>The showroom's named sounds follow what happens in it: the door, cash in and out, sales, refusals and unlocks.</summary>
public class ShowroomSoundsTests
{
    private static bool Playing(string name) => AudioManager.instance!.sounds.Single(s => s.name == name).source!.isPlaying;

    private static void StopAll()
    {
        // Looping sounds such as music are left running, and the checks below pass over them too.
        foreach (var s in AudioManager.instance!.sounds) if (!s.loop) s.source!.Stop();
    }

    [Fact]
    public void The_door_plays_as_the_showroom_opens_and_money_sales_refusals_and_unlocks_each_sound()
    {
        using var f = new MenuFixture(ShowRoomTestScene.Name, () => Prefs.SetInt(PrefKeys.cash, 100_000));
        Assert.True(Playing(GameSounds.Door));
        var m = GameManager.instance!;
        var cases = new (Action act, string sound)[]
        {
            (() => m.addcash(500), GameSounds.CashIn),
            (() => m.deductcash(200), GameSounds.CashOut),
            (() => { m.sales++; m.addcash(3000); }, GameSounds.Sale),
            (() => m.refusals++, GameSounds.Refusal),
            (() => m.unllockArea(), GameSounds.Unlock),
        };
        foreach (var (act, sound) in cases)
        {
            StopAll();
            act();
            f.Step();
            Assert.True(Playing(sound), sound);
            // Exactly one sound may play: a sale also brings cash in, yet must sound as a sale
            // only.
            Assert.Single(AudioManager.instance!.sounds, s => !s.loop && s.source!.isPlaying);
        }
        StopAll();
        // With nothing new happening, no sound may start again: sounds answer a change, not a
        // standing total.
        f.Step(3);
        Assert.DoesNotContain(AudioManager.instance!.sounds, s => !s.loop && s.source!.isPlaying);
    }

    [Fact]
    public void Cash_granted_as_a_showroom_starts_sounds_like_any_cash_in()
    {
        using var f = new MenuFixture(LevelsGameplayScene.Name);
        Assert.Equal(LevelsGameplay.StartingGrant, ShowroomManager.StoredCash);
        // Checked without a step of its own, so the grant must already have sounded when the
        // fixture is ready.
        Assert.True(Playing(GameSounds.CashIn));
    }
}
