namespace Vellmoor.Game;

/// <summary>The face of a card. It fades, greys and burns as one sheet; each number is a child of its badge.</summary>
sealed partial class CardUI : Group
{
    static readonly Vector2 PictureSize = new(320, 260), BadgeSize = new(70), CounterSize = new(73);

    /// <summary>The top of the picture's frame on the board: the line of its trim.</summary>
    public const float PictureFrameTop = 216;

    const float NamePlateY = 226;

    /// <summary>
    /// One line stands in the middle of the ribbon, its ink line a few units clear of the cost on its left and of the
    /// badge on its right.
    /// </summary>
    static readonly Vector2 NameAt = new(2, 14), NameBox = new(228, 64);

    /// <summary>
    /// Two lines fill their box, so it ends at the picture's frame and rises into the room that one line leaves above
    /// it; a little lower, which keeps them the size of a name on one line that is shrunk to fit.
    /// </summary>
    static readonly Vector2 TwoLineNameBox = new(228, 59),
        TwoLineNameAt = new(NameAt.X, PictureFrameTop + TwoLineNameBox.Y / 2 - NamePlateY);

    public readonly CardTypeEffect m_TypeEffect;

    public readonly Image Img_illuste, Img_CardBack, Img_CardName, Img_CardRarity, Img_LeaderIcon, Img_Chain;
    public readonly Image Img_CardCost, Img_CardPop, Img_CardAtk, Img_CardShield, Img_Notoriety, Img_PlusNum;
    public readonly Label Txt_CardName, Txt_CardDescript, Txt_CardType;
    public readonly Label Txt_CardCost, Txt_CardPop, Txt_CardAtk, Txt_CardShield, Txt_CardNotoriety, Txt_PlusNum;

    Routine _corBurn, _corFade;

    public CardUI(CardTypeEffect marks)
    {
        m_TypeEffect = marks;
        Img_illuste = Add(new Image { Size = PictureSize });
        Img_CardBack = Add(new Image("CardFrame1"));
        (Img_CardName, Txt_CardName) = AddNamePlate(this);
        Img_CardRarity = Add(new Image { At = new(0.53f, -55.5f), Size = new(34, 40) });
        Img_LeaderIcon = Add(new Image { At = new(-135, -40), Size = new(48) });
        Txt_CardDescript = Add(new Caption(TextStyle.DarkBody) { At = new(0, -153) });
        Txt_CardType = Add(new Caption(TextStyle.DarkSmall with { Face = Face.Serif, Bold = true })
        {
            At = new(0, -243),
            Size = new(200, 28),
            Wrap = false,
        }.FitBetween(15, 20));
        (Img_CardCost, Txt_CardCost) = AddBadge("GoldFrame", new(-160, 250), BadgeSize);
        // The cost is the one thing that must read in a hand of ten.
        Img_CardCost.UniformScale = 1.15f;
        (Img_CardPop, Txt_CardPop) = AddBadge("CostFrame", UpperRight, BadgeSize);
        (Img_CardAtk, Txt_CardAtk) = AddBadge(Sword.Sprite, Sword.At, Sword.Size);
        (Img_CardShield, Txt_CardShield) = AddBadge("Card2_Deffense", new(155, -242), BadgeSize);
        (Img_Notoriety, Txt_CardNotoriety) = AddBadge("Icon_Notoriety", new(-160, 182), CounterSize, fontSize: 34);
        (Img_PlusNum, Txt_PlusNum) = AddBadge("Icon_Stock", UpperRight, CounterSize, fontSize: 34);
        Txt_CardNotoriety.LocalY = Txt_PlusNum.LocalY = Txt_CardPop.LocalY = -5;
        Img_Chain = Add(new Image("Card/chain") { Active = false });
    }

    public void CardSetTransparent(float value) => Alpha = value;

    /// <summary>Whole, opaque and in colour again.</summary>
    public void CardAlphaReset()
    {
        _corBurn.Stop();
        _corFade.Stop();
        (Look, Color) = (Look.Plain, Color.White);
    }

    public void CardFadeOut(float time) => Fade(time, 0, real: false);

    public void CardFadeOutR(float time) => Fade(time, 0, real: true);

    public void CardFadeIn(float time) => Fade(time, 1, real: false);

    public Routine CardBurning(float time) => Burn(time, real: false);

    public Routine CardBurning_RT(float time) => Burn(time, real: true);

    /// <summary>Adds the picture, the frame and the name to another group, as a ghost of this face.</summary>
    public void CopyOnto(Group ghost)
    {
        ghost.Add(new Image(Img_illuste.Sprite) { At = Img_illuste.At, Size = PictureSize });
        ghost.Add(new Image(Img_CardBack.Sprite));
        var name = AddNamePlate(ghost).Name;
        name.Text = Txt_CardName.Text;
        FitName(name);
    }

    static (Image Plate, Label Name) AddNamePlate(Group face)
    {
        var plate = face.Add(new Image("Ribbon") { At = new(0, NamePlateY) });
        var style = TextStyle.Title with { Size = 35, Color = Collector.Color_White };
        return (plate, plate.Add(new Caption(style) { At = NameAt, Size = NameBox, LineSpacing = 0.8f }));
    }

    /// <summary>
    /// A name is read as one: it keeps to one line while that leaves it a readable size, and only a name too long for
    /// that wraps. A script without spaces would otherwise be broken between any two syllables.
    /// </summary>
    static void FitName(Label name)
    {
        (name.Wrap, name.At, name.Size) = (false, NameAt, NameBox);
        if (name.Fits && name.FittedSize >= SmallestOneLineName)
            return;
        (name.Wrap, name.At, name.Size) = (true, TwoLineNameAt, TwoLineNameBox);
        // A name that still fits on one line in the smaller box stays in the middle of the ribbon.
        if (name.Lines.Count() < 2)
            (name.At, name.Size) = (NameAt, NameBox);
    }

    (Image Badge, Label Number) AddBadge(string sprite, Vector2 at, Vector2 size, float fontSize = 40)
    {
        var badge = Add(new Image(sprite) { At = at, Size = size });
        return (badge, badge.Add(new Caption(TextStyle.Number with { Size = fontSize }) { Width = 62, Wrap = false }));
    }

    void Fade(float time, float alpha, bool real)
    {
        var from = Alpha;
        _corFade.Stop();
        _corFade = Func.tweens.Over(this, time, t => Alpha = float.Lerp(from, alpha, t), real);
    }

    Routine Burn(float time, bool real)
    {
        _corBurn.Stop();
        return _corBurn = Func.tweens.Over(this, time, t => Look = Look.Burn(1 - t), real, ahead: true);
    }
}
