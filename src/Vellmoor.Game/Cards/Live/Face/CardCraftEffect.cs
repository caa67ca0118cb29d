/*
 * Plays one shared flash with either of two emitters; each start goes through Exit, so a new play
 * replaces a running one.
 */
namespace Vellmoor.Game;

/// <summary>The flash and sparks in which a card is made, or turned into another. It plays in real time.</summary>
sealed class CardCraftEffect : Group
{
    const float Seconds = 1, BrightestAt = 0.3f;

    readonly Image blank;
    readonly Emitter Obj_CraftParticle, Obj_TransParticle;
    Routine playing;

    public CardCraftEffect()
    {
        blank = Add(new Image("Card/mark/flash"));
        Obj_CraftParticle = Add(CardMark.Particles("card-craft"));
        Obj_TransParticle = Add(CardMark.Particles("card-change"));
        Exit();
    }

    public void PlayCardCraft() => Play(Obj_CraftParticle);

    public void PlayCardChange() => Play(Obj_TransParticle);

    public void Exit()
    {
        playing.Stop();
        Active = Obj_CraftParticle.Active = Obj_TransParticle.Active = false;
    }

    void Play(Emitter particles)
    {
        // Without this, the previous routine would go on posing the same flash, and the other
        // emitter could stay on.
        Exit();
        Active = particles.Active = true;
        playing = Func.tweens.Over(this, Seconds, Pose, real: true);
    }

    void Pose(float t)
    {
        // Stays at 1 from t = 0.3; at t = 0.15 it is 0.5, so the width is 0.25.
        var grown = Math.Min(t / BrightestAt, 1);
        blank.LocalScale = new(grown * grown, TweenFunc.Accel(1, grown));
        // The two terms meet at 1 when t = 0.3; then the second fades it, through 0.5 at t = 0.65,
        // to 0.
        blank.Alpha = Math.Min(grown, (1 - t) / (1 - BrightestAt));
    }
}
