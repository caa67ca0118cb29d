namespace Vellmoor.Game;

/// <summary>
/// A unit's status looks, each with a timer of its own. It stands at the unit's feet. Invincibility and shield are
/// more than looks: our soldiers' hit rule reads them.
/// </summary>
sealed class HealEffect : Node
{
    public const float BriefSeconds = 1.2f;

    const float HealSeconds = 1.8f, GainSeconds = 1.5f, ShieldAlpha = 0.18f;

    readonly Dictionary<Node, Routine> timers = [];

    /// <summary>What puts each look out again, made once rather than at every showing.</summary>
    readonly Dictionary<Node, Action> hiders = [];
    readonly SpriteNode Spr_Shield;
    readonly float size;
    Routine cor_FadeOut, cor_ShieldUp;

    public HealEffect(float bodyHeight)
    {
        size = Math.Clamp(bodyHeight, 0.9f, 2.5f);
        Obj_Invincibility = AddBubble("status/invincible");
        Obj_Shield = AddBubble("status/shield");
        Spr_Shield = Obj_Shield.Add(new SpriteNode("status/shield-fill") { SortOrder = SortLayer.Effects });
    }

    public Node Obj_Invincibility { get; }
    public Node Obj_Shield { get; }

    // Most units never show most looks, so these are made on first use.
    public Node Parc_Heal => field ??= AddLook("heal");
    public Node Parc_Power => field ??= AddLook("boost", 0xffa060);
    public Node Obj_LifeEffect => field ??= AddLook("life-gain");
    public Node Obj_SpeedUp => field ??= AddLook("boost", 0x8fe0ff);
    public Node Obj_SoulChain => field ??= AddLook("soul");
    public Node Obj_FireSpirit => field ??= AddLook("fire");

    public bool IsActiveHeal() => Parc_Heal.Active;

    public void EffectActive() => Show(Parc_Heal, HealSeconds);

    public void EffectActive(Vector3 position)
    {
        Position = position with { Z = -1.6f };
        EffectActive();
    }

    public void PowerEffectActive() => Show(Parc_Power, GainSeconds);

    public void LifeEffectActive() => Show(Obj_LifeEffect, GainSeconds);

    public void SoulChainEffectActive(float time) => Show(Obj_SoulChain, time);

    public void FireSpiritEffectActive(float time) => Show(Obj_FireSpirit, time);

    public void SpeedUpEffect()
    {
        if (!Obj_SpeedUp.Active)
            Show(Obj_SpeedUp, BriefSeconds);
    }

    public void ShieldUpEffect()
    {
        if (cor_ShieldUp.IsRunning)
            return;
        PoolMgr.Pool<ShieldUpFlash>().GetNextObj().Show(this);
        cor_ShieldUp = After(Wait.Seconds(BriefSeconds), () => { });
    }

    /// <param name="time">Seconds.</param>
    /// <param name="alpha">Does not change the look.</param>
    public void InvincibilityEffect(float time, float alpha = 1)
    {
        cor_FadeOut.Stop();
        Show(Obj_Invincibility, time);
    }

    public void ShielEffectActive(bool act)
    {
        if (act == Obj_Shield.Active)
            return;
        cor_FadeOut.Stop();
        (Obj_Shield.Active, Spr_Shield.Alpha) = (act, 0);
        if (act)
            cor_FadeOut = Func.tweens.FadeIn(0.3f, ShieldAlpha, Spr_Shield);
    }

    /// <summary>Ends every look but the gains of life and shield, which run their course.</summary>
    public void AllEffectOff()
    {
        ShielEffectActive(false);
        Obj_Invincibility.Active = false;
        foreach (var (look, timer) in timers)
        {
            if (look == Obj_LifeEffect)
                continue;
            timer.Stop();
            look.Active = false;
        }
    }

    protected override void OnLifeEnded()
    {
        (Obj_Shield.Active, Obj_Invincibility.Active) = (false, false);
        foreach (var look in timers.Keys)
            look.Active = false;
    }

    void Show(Node look, float seconds)
    {
        timers.GetValueOrDefault(look).Stop();
        look.Active = true;
        if (!hiders.TryGetValue(look, out var hide))
            hiders[look] = hide = Hider(look);
        timers[look] = After(Wait.Seconds(seconds), hide);
    }

    // Its own method, so that a showing makes no closure unless the look has none yet.
    static Action Hider(Node look) => () => look.Active = false;

    // A card or an aura shows the same look on a whole crowd at once: each unit's share of the particles shrinks so that the
    // crowd still shows the soldiers under it, and costs a frame about what a few of them would.
    Emitter AddLook(string preset, int tint = 0xffffff) => Add(new Emitter(preset)
    {
        Color = Color.Hex(tint),
        UniformScale = size,
        SortOrder = SortLayer.Effects,
        Active = false,
        SharesInCrowds = true,
    });

    SpriteNode AddBubble(string path) =>
        Add(new SpriteNode(path) { LocalY = size / 2, UniformScale = size, SortOrder = SortLayer.Effects, Active = false });
}
