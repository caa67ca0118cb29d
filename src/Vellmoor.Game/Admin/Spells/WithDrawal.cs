namespace Vellmoor.Game;

/// <summary>A cold wave along the ground that takes a share of the time that each field it touches has left.</summary>
sealed class WithDrawal : PooledNode
{
    const float WaveY = -1.21f, Lingers = 0.4f;

    readonly BoxCollider m_Box;
    readonly Emitter frost;

    public WithDrawal()
    {
        frost = AddEmitter("frost-wave", shown: false);
        frost.LocalY = Defines.GroundLine - WaveY;
        m_Box = Add(new BoxCollider(4 * Tile, 2) { Layer = ContactLayer.Area, Mask = ContactLayer.Area, Enabled = false });
        m_Box.Entered += other =>
        {
            if (m_Box.Enabled && other.Owner is Meadow field)
                field.m_CurTime += m_Per * (field.m_MaxTime - field.m_CurTime) * 0.01f;
        };
    }

    /// <summary>The per cent of a field's remaining time that it takes.</summary>
    public float m_Per { get; private set; }

    public void WithDrawalSet(float pos_x, float pos_y, float pos_z, float per)
    {
        (Position, m_Per, m_Box.Enabled) = (new(pos_x, WaveY, 0), per, true);
        frost.Active = true;
        Run(SetC());
    }

    protected override void OnLifeEnded() => m_Box.Enabled = false;

    IEnumerator<Wait> SetC()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        m_Box.Enabled = false;
        yield return Wait.Seconds(Lingers);
        Release();
    }
}
