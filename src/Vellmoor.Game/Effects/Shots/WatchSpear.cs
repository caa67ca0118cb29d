namespace Vellmoor.Game;

/// <summary>The spear of watchmen and towers. A tower has no attack of its own, so the spear works its damage out.</summary>
sealed class WatchSpear : ArcingShot, IShieldStopped
{
    static readonly Lob Volley = new(45, 150, 0.2f);

    Building? m_Building;
    CivilDefense? m_Civil;

    public WatchSpear() : base("shot/spear", new BoxCollider(0.14f, 0.6f)) => Obj_GoldEffect = AddEmitter("gold-wake", shown: false);

    /// <summary>The wake of a gold tower's spear, in place of its trail.</summary>
    public Emitter Obj_GoldEffect { get; }

    public void SpearSet(GameUnit master) => Arm(master);

    public void SpearSet(Building building) => m_Building = building;

    public void SpearSet(CivilDefense civil) => m_Civil = civil;

    /// <inheritdoc cref="BowArrow.ThrowSpear"/>
    public void ThrowSpear(bool right, Vector3 s_pos, Vector3 e_pos) => ThrowHigh(right, s_pos, e_pos);

    public void ThrowSpear_Pg(Vector3 s_pos, Vector3 e_pos)
    {
        ShootDown(s_pos, e_pos, lift: 0.6f);
        Obj_GoldEffect.Active = m_Building?.m_CardInfo.Index == CardNo.GoldTower;
        Trail.Visible = !Obj_GoldEffect.Active;
    }

    public void ThrowSpear_Pg2(Vector3 s_pos, Vector3 e_pos)
    {
        var toRight = s_pos.X < e_pos.X;
        Throw(Volley, !toRight, new(s_pos.X - 0.15f * Sign(toRight), s_pos.Y), e_pos.X);
        Trail.Active = true;
    }

    protected override void ColideCheck(GameUnit unit)
    {
        if (unit.m_HP < 1)
            return;
        if (m_Master is not null)
            Strike(unit);
        else if (m_Building is not null)
            Wound(unit, TowerShot(m_Building, unit.Position));
        else if (m_Civil is not null)
            Wound(unit, m_Civil.m_Dmg);
        else
            return;
        HitSound.Play();
        Obj_GoldEffect.Stop();
        Vanish(0.5f);
    }

    /// <summary>It sticks and fades where it lands, and a gold tower's wake ends there.</summary>
    protected override void SpearGroundDestroy()
    {
        Obj_GoldEffect.Stop();
        base.SpearGroundDestroy();
    }

    protected override void OnLifeEnded()
    {
        base.OnLifeEnded();
        (m_Building, m_Civil, Obj_GoldEffect.Active, Trail.Visible) = (null, null, false, true);
    }

    /// <summary>Spends what the shot costs in gold and fire charges, and gives its damage.</summary>
    static int TowerShot(Building tower, Vector3 target)
    {
        var (card, gold) = (tower.m_CardInfo, GameMgr._GoldUI);
        if (card.Index == CardNo.HuntTower)
        {
            var damage = Func.Ceil(gold.GetHuntValue() * card.Effect_ValueB / 100f);
            FireCharge.Spend(tower, target, charge => Func.Ceil(damage * charge * Defines.FireDmg / 100));
            return damage;
        }
        FireCharge.Spend(tower, target, charge => (int)(charge * Defines.FireDmg));
        if (card.Index != CardNo.GoldTower)
            return card.Effect_ValueA;
        var paid = Func.Ceil(gold.m_GoldValue * card.Effect_ValueA / 100f);
        gold.SetGoldValue(-paid, GoldType.Except);
        return paid + (int)GameMgr._PoolMgr.List_Armory.Sum(unit => unit.m_AtkBuf);
    }
}
