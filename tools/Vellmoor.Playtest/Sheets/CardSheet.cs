namespace Vellmoor.Playtest;

/// <summary>The whole face of every card that has a picture, a little larger than in the hand.</summary>
sealed class CardSheet : Sheet
{
    const float Scale = 0.56f;

    public override string Kind => "cards";
    public override Vector2 CellSize => new(240, 334);
    public override bool IsOnCanvas => true;

    public override IEnumerable<SheetCell> Cells(Driver game) =>
        from record in CardTable.Current.MakeRecords(upgraded: false)
        where Art.Find(CardInfo.PicturePath(record.Index)) is not null
        select new SheetCell(record.ToString(),
            cell => cell.Add(new Card { UniformScale = Scale }).SetInfo_ForStatis(record, upgrade: false));
}
