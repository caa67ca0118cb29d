namespace Vellmoor.Game;

/// <summary>
/// Tells the window, once the run has set up, of the figures of every kind that its battles may bring: the enemies of its
/// map's wave sheets in the skin that they wear now, and the soldiers of the cards in its deck and of those that it may be
/// offered, plain and upgraded. Their pictures are then painted ahead, and the code that reads a figure has run, so that
/// the first of a kind comes on screen without a frame that stalls on either.
/// </summary>
sealed class ExpectedKinds : Node
{
    protected override void FirstStep()
    {
        foreach (var (figure, skins) in Figures())
        {
            if (!Figure.IsDefined(figure))
                continue;
            foreach (var skin in skins)
            {
                var expected = new Figure(figure) { FootOffset = 0 };
                if (!expected.Rig.HasSkin(skin))
                    continue;
                expected.Skin = skin;
                Scene.Expect(expected);
            }
        }
    }

    static IEnumerable<(string Figure, string[] Skins)> Figures()
    {
        var cards = GameMgr._DeckMgr.List_CardUnlock.Concat(GameMgr._CurDeck.AllCards.Select(card => CardNo.Base(card.Index)));
        var soldiers = cards.Select(SoldierKinds.OfCard).OfType<SoldierKind>().Distinct()
            .Select(kind => (kind.Figure, new[] { kind.Skin, kind.EliteSkin }));
        var waves = GameMgr._WaveMgr.m_WaveDB;
        var map = (int)GameMgr._GroundTileMgr.m_MapThema;
        var enemies = Enumerable.Range(map * WaveTable.SheetsPerMap, WaveTable.SheetsPerMap)
            .SelectMany(sheet => waves[sheet]).SelectMany(row => row.Groups).Select(group => group.Enemy).Distinct()
            .Select(EnemyRoster.Of).OfType<EnemyKind>()
            .Select(kind => (kind.Figure, new[] { GameMgr._WaveMgr.IsEnemySkin ? Defines.elite : Defines.basic }));
        return soldiers.Concat(enemies).DistinctBy(pair => pair.Figure);
    }
}
