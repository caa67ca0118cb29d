namespace Vellmoor.Game;

/// <summary>Holds its post with a pike. Each thrust slows the ordinary enemies in reach ahead of it by its card's D in per cent.</summary>
sealed class Pikerat2() : Pikeman(Kind)
{
    static readonly GuardKind Kind = new(UnitKind.Pikerat2, Drills[0])
    {
        AnswersAlarms = false,
        Card = CardNo.Pikerat2,
        IsClose = false,
        Spawn = Spawn.AboveTile(1.45f, 1.12f, -0.3f),
        PostOffset = 1.45f,
        Reach = 1.7f,
        OtherAttacks = [Drills[1].Attack],
        OtherClips = [.. Drills.SelectMany(drill => drill.All)],
        Greeting = Sfx.PikemanGreet,
        DeathCry = Sfx.PikemanFall,
        SwingSound = Sfx.Sword,
    };

    protected override float Slowing => m_AtkBuf * -0.01f;
}
