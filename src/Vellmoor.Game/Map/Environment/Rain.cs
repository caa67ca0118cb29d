/*
 * Plays a shower from the first clouds to the last drops. ActiveRain starts a routine that turns
 * on the sound, the overcast, the emitters and the splashes, waits a random time, winds them down
 * and switches the whole group off. The splashes are nodes under that group, which wait out a
 * short delay of their own and then loop through an animator. m_RainCheck changes together with
 * the group's Active.
 */
namespace Vellmoor.Game;

/// <summary>A shower with its sound and its splashes. The camera carries it along.</summary>
sealed class Rain : Node
{
    const int Splashes = 28;
    const float Shortest = 30, Longest = 40, CloudingSeconds = 3, LastDropsSeconds = 1, Volume = 0.5f;

    public readonly Node Obj_Rain;

    readonly Gradient overcast;
    readonly Emitter[] drops;
    readonly RainSplash[] m_RainSplash;
    Routine m_CorCheck;

    public Rain()
    {
        Obj_Rain = Add(new Node { Active = false });
        Color grey = Color.Hex(0x3c485c), mist = Color.Hex(0x66788c) with { A = 0.4f };
        overcast = Obj_Rain.Add(new Gradient(12, mist, grey with { A = 0.5f }, grey with { A = 0.75f })
        {
            LocalY = Defines.GroundLine,
            SortOrder = SortLayer.Buildings - 50,
            Alpha = 0,
        });
        drops =
        [
            Obj_Rain.Add(new Emitter("rain") { LocalY = 5, SortOrder = SortLayer.Buildings - 1 }),
            Obj_Rain.Add(new Emitter("near-rain") { LocalY = 5, SortOrder = SortLayer.Foreground }),
        ];
        var water = Obj_Rain.Add(new Node { LocalY = Defines.GroundLine - 0.6f });
        m_RainSplash = [.. Enumerable.Range(0, Splashes).Select(_ => water.Add(new RainSplash()))];
    }

    /// <summary>Rain is falling.</summary>
    public bool m_RainCheck { get; private set; }

    /// <summary>Starts a shower, in place of one that is falling.</summary>
    public void ActiveRain() => Restart(ref m_CorCheck, ActiveRainC());

    IEnumerator<Wait> ActiveRainC()
    {
        var music = GameMgr._BgmMgr;
        music.PlaySoundLoop(Track.Rain, Volume);
        // Pausing and resuming the music must still reach the map's own track.
        music.m_CurBgmIndex = GameMgr._GroundTileMgr.m_BgmIndex;
        Obj_Rain.Active = m_RainCheck = true;
        Cloud(1, CloudingSeconds);
        Array.ForEach(drops, emitter => emitter.Play());
        Array.ForEach(m_RainSplash, splash => splash.StartSplash());
        // The group stays on for the last drops too, so m_RainCheck holds for 31 to 41 seconds
        // unless a new shower cuts in.
        yield return Wait.Seconds(Rand.Range(Shortest, Longest));

        Array.ForEach(drops, emitter => emitter.Stop());
        music.StopSound(Track.Rain);
        Cloud(0, LastDropsSeconds);
        yield return Wait.Seconds(LastDropsSeconds);

        Obj_Rain.Active = m_RainCheck = false;
        // A splash left active would show at its old place as soon as the next shower turns the
        // group on, before its delay has run.
        Array.ForEach(m_RainSplash, splash => splash.SplashOff());
    }

    void Cloud(float alpha, float seconds)
    {
        // The fade runs on the overcast, not in the shower's routine, so a restart does not end
        // it. During the last drops, a fade to 0 would compete with the new fade to 1.
        overcast.StopRoutines();
        Func.tweens.FadeIn(seconds, alpha, overcast);
    }
}

/// <summary>The ring that a drop leaves on the water, again and again in new places.</summary>
sealed class RainSplash : Node
{
    const float Seconds = 0.55f;

    public RainSplash()
    {
        Active = false;
        var ring = Add(new SpriteNode("particle/ripple") { SortOrder = SortLayer.Foreground });
        // The ring has faded to 0 at 0.55 seconds, just when ChangePos moves it, so the jump is
        // not seen.
        Add(new Animator()).Loop("Splash", Seconds)
            .Scale(ring, (0, 0.15f), (Seconds, 0.6f)).Fade(ring, (0, 0.7f), (Seconds, 0))
            .Call(Seconds, ChangePos).AutoPlay();
    }

    Random Chance => Scene.App.LookRandom;

    /// <summary>
    /// Random delays keep the rings from growing and fading in step.
    /// </summary>
    public void StartSplash() => After(Wait.Seconds(Chance.Range(0.3f, 0.8f)), () =>
    {
        ChangePos();
        Active = true;
    });

    public void ChangePos() => LocalPosition = new(Chance.Range(-14f, 14f), Chance.Range(-2f, 0f), -1);

    public void SplashOff() => Active = false;
}
