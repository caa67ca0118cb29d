/*
 * Builds one still picture of cards without starting a run. Stage opens a bare scene, puts a
 * canvas in it and lays out three rows; every card comes from Deal, either directly or through
 * Row, which only works out positions. Outlines, marks, notes, lock and burn are applied to cards
 * already dealt, and the short wait at the end lets those that move get part way.
 */
namespace Vellmoor.Playtest;

/// <summary>The card's looks: every frame and badge, the notes beside it, and each mark in mid-play.</summary>
sealed class CardShots : IShots
{
    const float Pitch = 208;

    static readonly CardSkillType[] Marks =
    [
        CardSkillType.OneSkill, CardSkillType.Maintenance, CardSkillType.Reinforce, CardSkillType.Upgrade,
        CardSkillType.Soul, CardSkillType.QuestClear, CardSkillType.Change, CardSkillType.Notoriety, CardSkillType.StockUp,
    ];

    public IEnumerable<Shot> Shots => [new("cards", Stage)];

    static void Stage(Driver game)
    {
        game.Open(scene => scene.AddManager(new TweenFunc()));
        game.Scene.Camera.Background = Color.Hex(0x34506e);
        var table = game.Add(new ScreenCanvas(SortLayer.Cards));

        var kinds = Row(table, 380,
            CardNo.Labour, CardNo.WatchM, CardNo.House, CardNo.Scouting, CardNo.Debt, CardNo.QuestEarnGold,
            CardNo.Upgraded(CardNo.MedicM2), CardNo.SoulBlast, CardNo.Cargo);
        // Zip stops at the shorter list, so only the first three cards of the row get an outline.
        foreach (var (card, line) in kinds.Zip([CardLine.Green, CardLine.Blue, CardLine.Red]))
            card.m_Outline.Play(line);

        foreach (var (card, mark) in Row(table, 70, [.. Marks.Select(_ => CardNo.Cheese)]).Zip(Marks))
            card.Mark(mark);

        Deal(table, CardNo.MilitiaShield, new(-530, -305), Card.RaisedScale).ShowNotes(true);
        Deal(table, CardNo.Upgraded(CardNo.Pirate2), new(140, -305), Card.RaisedScale);
        Deal(table, CardNo.Farm, new(420, -305)).CardLockSet(true);
        Deal(table, CardNo.Tribute, new(630, -305)).FixSetInfoHide(CardTable.Current.MakeRecord(CardNo.Tribute), first: true);
        Deal(table, CardNo.WatchM, new(840, -305)).CardBurn_RT(0.8f, effect_check: true);
        game.StepSeconds(0.35f);
    }

    /// <summary>
    /// Centres the row on x = 0: nine cards run from (0 - 4) * 208 = -832 to 832. Dividing by 2f
    /// keeps an even count centred as well.
    /// </summary>
    static List<Card> Row(Node table, float y, params int[] numbers) =>
        [.. numbers.Select((number, i) => Deal(table, number, new((i - (numbers.Length - 1) / 2f) * Pitch, y)))];

    /// <summary>
    /// An upgraded number carries its level within it, so it is split here into the base number and
    /// a flag for the record.
    /// </summary>
    static Card Deal(Node table, int number, Vector2 at, float scale = Card.RestScale)
    {
        var card = table.Add(new Card { At = at, UniformScale = scale });
        var record = CardTable.Current.MakeRecord(CardNo.Base(number), CardNo.IsUpgraded(number));
        card.SetInfo_ForStatis(record, record.Upgrade);
        return card;
    }
}
