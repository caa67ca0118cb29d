namespace Vellmoor.Game;

/// <summary>A field that holds its tiles for its card's time, then fires the card's effect and gives them back.</summary>
class Meadow : Node, IUpdate
{
    const float TimerGap = 0.2f, Tile = 0.9f;

    public readonly Obj_Timer m_Timer;
    public List<GroundTile> List_GroundTile = [];
    public float m_MaxTime, m_CurTime;
    public int Index;
    public bool Upgrade;

    readonly SpriteNode picture;
    Action? m_Effect;

    public Meadow() : this("GameScene/Object/Meadow") { }

    protected Meadow(string path)
    {
        picture = Add(new SpriteNode(path) { SortOrder = SortLayer.Buildings });
        m_Timer = Add(new Obj_Timer { LocalY = picture.Bounds.Max.Y + TimerGap });
        m_Box = Add(new BoxCollider(Tile, 1) { Layer = ContactLayer.Area, Enabled = false });
    }

    /// <summary>What the strikes that shorten a field meet; it lies over the field's tiles while the field stands.</summary>
    public BoxCollider m_Box { get; }

    /// <summary>Lays the field on the card's footprint.</summary>
    /// <param name="card">The card that is played.</param>
    /// <param name="eft">Fired when the time is up; it gives the field back to its pool.</param>
    public void MeadowPosSet(Card card, EffectActive eft)
    {
        var info = card.m_Info.Clone();
        Position = GameMgr._BuildingMgr.ReturnBuildPos(card);
        picture.Y = Defines.GroundLine;
        (m_CurTime, m_MaxTime, m_Effect) = (0, info.Effect_ValueC, () => eft(info));
        (Index, Upgrade) = (info.Index, info.Upgrade);
        List_GroundTile = [.. card.List_gTile];
        (m_Box.Width, m_Box.LocalY, m_Box.Enabled) = (Math.Max(1, List_GroundTile.Count) * Tile, Defines.GroundLine - Position.Y, true);
        foreach (var tile in List_GroundTile)
        {
            tile.BuildEnable(false);
            tile.m_Building = null;
        }
        GameMgr._ProductMgr.Product414ValueUpdate(1);
        GameMgr._AdminMgr.List_Meadow.Add(this);
    }

    /// <summary>Counts down, and pays once when the time is up, also when a strike has taken what was left.</summary>
    public void Update()
    {
        if (m_Effect is not { } pay)
            return;
        // While a saved run is being put back, a field keeps the time that it had run, as the slots do.
        if (!SaveData.Profile.CallGameData)
            m_CurTime = Math.Min(m_CurTime + Time.Delta, m_MaxTime);
        m_Timer.UpdateTimer(m_CurTime / m_MaxTime);
        m_Timer.Txt.Text = Texts.Get("clock.seconds", (int)(m_MaxTime - m_CurTime));
        if (m_CurTime < m_MaxTime)
            return;
        m_Effect = null;
        pay();
        MeadowOff();
    }

    public void MeadowOff()
    {
        m_Box.Enabled = false;
        GameMgr._AdminMgr.List_Meadow.Remove(this);
        List_GroundTile.ForEach(tile => tile.Vacate());
        GameMgr._ProductMgr.Product414ValueUpdate(-1);
    }
}

sealed class Picnic() : Meadow("GameScene/Object/Picnic");

sealed class Forest() : Meadow("GameScene/Object/Forest");

sealed class HistoricSite() : Meadow("GameScene/Object/HistoricSite");

sealed partial class MeadowData
{
    public MeadowData() { }

    public MeadowData(Meadow meadow)
    {
        TileIndex = meadow.List_GroundTile.ConvertAll(tile => tile.m_Index);
        (CardIndex, Upgrade, IsRight, m_CurTime) = (meadow.Index, meadow.Upgrade, meadow.X > 0, meadow.m_CurTime);
    }

    /// <summary>Lays the field again by playing its card's effect on a carrier, and resumes its count.</summary>
    public void Restore(Card carrier)
    {
        var (deck, fields) = (GameMgr._DeckMgr, GameMgr._AdminMgr.List_Meadow);
        carrier.Become((Upgrade ? deck.List_CardUpDB : deck.List_CardDB)[CardIndex]);
        carrier.List_gTile.Clear();
        carrier.List_gTile.AddRange(TileIndex.Select(GameMgr._GroundTileMgr.GetTile).OfType<GroundTile>());
        var before = fields.Count;
        if (carrier.Type == CardType.Admin)
            GameMgr._AdminMgr.AdminCardCheck(carrier);
        else
            GameMgr._ProductMgr.ProductEffect(carrier);
        if (fields.Count > before)
            fields[^1].m_CurTime = m_CurTime;
    }
}
