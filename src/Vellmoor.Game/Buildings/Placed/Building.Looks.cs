/*
 * Sizes the building's picture, collision box and panels, and recolours the picture as its state
 * changes. BuildEffect calls MakePanels before ShowLevel, which positions the panels made there;
 * each later level-up repeats only ShowLevel. ShowState follows m_Destroy after a stop or repair
 * and ends in ShowTint, which cloaking calls alone.
 */
namespace Vellmoor.Game;

// Its picture, box and panels.
partial class Building
{
    const float CloakedAlpha = 0.6f, BuffDrop = 0.5f;

    /// <summary>The box reaches at least this far above the ground, so that enemies and held cards meet it.</summary>
    const float LeastBoxHeight = 1.1f;

    /// <summary>How far below the top of the picture a panel may sink, in panel units.</summary>
    const float PanelOverlap = 45;

    static readonly Color StoppedTint = Color.Bytes(95, 95, 95);

    protected void FitBox(float width)
    {
        // Measured from the foot: at the ground line, a picture 0.8 high still gets a box 1.1
        // high, centred at 0.55.
        var height = Math.Max(Body.Height, Defines.GroundLine + LeastBoxHeight - Y);
        (m_Box2D.Size, m_Box2D.Offset) = (new(width, height), new(0, height / 2));
        m_BuildingDmg.Fit(width, Body.Height);
    }

    void MakePanels()
    {
        var layer = GameMgr._BuildUIMgr;
        if (Kind.Panel is not null)
            m_BuildUI = layer.Add(new BuildUI(this));
        layer.Add(m_RepairUI).Init(this);
        layer.Notes.Add(m_BuildInfo).BuildInfoUpdate();
        m_BuildHP.Init(m_BuildingCount);
        m_Buff.BuffInit(this);
    }

    void ShowLevel()
    {
        Body.BuildImgSet(Level, List_GroundTile is [var first, ..] ? first.m_Index : 0);
        Body.LocalScale = new(Kind.FacesOutward ? Outward : 1, 1);
        FitBox(Math.Max(Tiles, 1) * GroundTile.Width - 0.1f);
        m_RepairUI.At = PanelSpot(Kind.Repair);
        // The right side is evaluated only when m_BuildUI exists, which requires a Panel, so Value
        // cannot meet null.
        m_BuildUI?.At = PanelSpot(Kind.Panel!.Value);
        var marker = (Node?)m_BuildUI ?? m_RepairUI;
        m_Buff.Position = new(X, marker.Y - BuffDrop, 0);
        m_BuildInfo.HangOver(marker.LocalY);
        m_ArrLine.ArrangeSet(m_CardInfo, IsRight);
    }

    /// <summary>
    /// With the picture's top at 300 and a height of 200, the panel sits at 255.
    /// </summary>
    Vector2 PanelSpot(PanelHeight height) =>
        new(X * Sprite.PixelsPerUnit, Math.Max(height.At(Level), (Y + Body.Height) * Sprite.PixelsPerUnit - PanelOverlap));

    void ShowState()
    {
        m_Box2D.Layer = m_Destroy ? ContactLayer.Ruin : ContactLayer.Building;
        m_BuildParts.Active = Body.IsWorking = !m_Destroy;
        m_BuildingGlow.IsHovered = false;
        m_BuildInfo.ShowDestroyed(m_Destroy);
        ShowTint();
    }

    /// <summary>
    /// Being stopped outranks the cloak; m_Ghost survives the stop, so a repair restores the
    /// cloaked alpha.
    /// </summary>
    void ShowTint() => Body.Color = m_Destroy ? StoppedTint : Color.White with { A = IsGhost() ? CloakedAlpha : 1 };

    void ShowPopulation(int gain) => GameMgr._BEffectMgr.ActivePopBonus(Above(1, x: 0.2f), gain);
}
