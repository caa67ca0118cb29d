/*
 * Covers the redraw button: when it is free, what it costs, how long it cools down and what
 * becomes of the thrown hand. A redraw throws the hand, deals a new one and starts the cooldown;
 * during that time the next one costs gold and is refused if there is too little. Tests either
 * click the button, which goes through those checks, or call the deck directly to reach a single
 * step.
 */
namespace Vellmoor.Tests;

public sealed class RedrawTests : DeckTest
{
    [Fact]
    public void ARedrawIsFreeAfterItsCooldownAndPaidOrRefusedDuringIt()
    {
        Run.WaitForHand();
        Gold = 40;
        Run.ClickRedraw();
        // The 5 thrown cards join the empty discard pile, the 4 in the draw pile are dealt, and
        // the 5 are shuffled back in for the last one. That leaves 4 to draw and none discarded.
        AssertPiles(5, 4, 0);
        Assert.Equal((40, false), (Gold, Deck.m_NoPayDraw));

        Run.ClickRedraw();
        AssertPiles(5, 4, 0);
        Assert.Equal((10, true), (Gold, Deck.m_NoPayDraw));
        Assert.Equal(Collector.Color_Red, Deck.Obj_DrawBtn.Txt_Redraw.Color);

        // The 10 gold left after paying 30 do not cover the price, so this click is refused and
        // the deck stays idle, which CorCheck shows as true.
        Run.ClickRedraw();
        Assert.True(Deck.CorCheck());
        Run.StepUntil(() => Deck.m_DrawFree);
        Assert.Equal(15, Deck.m_DrawVarTime, 0.05f);
        // Free again: the price beside the ribbon is not the one that this redraw asks for.
        Assert.Equal(Collector.Color_Basic, Deck.Obj_DrawBtn.Txt_Redraw.Color);
        // Free again, so the gold stays at 10 and the deck is now busy.
        Run.ClickRedraw();
        Assert.Equal((10, false), (Gold, Deck.CorCheck()));
    }

    /// <summary>
    /// The thrown hand flies over the river to the discard pile: a card turned upside down there reads as the
    /// reflection of a card that is not there.
    /// </summary>
    [Fact]
    public void NoCardOfARedrawFliesUpsideDownOverTheRiver()
    {
        Run.WaitForHand();
        var thrown = Run.Hand.ToList();
        Run.ClickRedraw();
        var river = Defines.GroundLine;
        for (var frame = 0; frame < 90; frame++)
        {
            foreach (var card in thrown.Where(card => card.IsLive))
            {
                var face = Clearance.Box(card.m_CardUI.Img_CardBack);
                // The card's own horizontal axis in world space gives its turn on the screen, with
                // the turns of its parents included.
                var across = Vector2.TransformNormal(Vector2.UnitX, card.ToWorld);
                var turned = MathF.Abs(MathF.Atan2(across.Y, across.X)) * 180 / MathF.PI;
                // Only a face wholly below the ground line counts; above it a card may be turned
                // any way.
                Assert.False(face.Max.Y < river && turned > 90, $"frame {frame}: {card.m_Info.Name} turned {turned:0} degrees at {face}");
            }
            Run.Step();
        }
    }

    /// <summary>
    /// The price grows from 30 in wave 1 to 50 in wave 2, and both a clear and pollution raise it.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, 30)]
    [InlineData(2, 0, false, 50)]
    [InlineData(10, 1, false, 810)]
    [InlineData(10, 0, true, 253)]
    [InlineData(0, 0, true, 36)]
    public void ThePriceFollowsTheWave(int wave, int clears, bool polluted, int price)
    {
        var waves = GameMgr._WaveMgr;
        (waves.m_WaveIndex, waves.m_ClearNum, waves.m_Pollution[15]) = (wave, clears, polluted);
        Deck.DrawCostUpdate();
        Assert.Equal($"{price}", Deck.Obj_DrawBtn.Txt_Redraw.Text);
    }

    [Fact]
    public void TheOpenNoteOfTheRedrawButtonNamesThePriceItShows()
    {
        // The note is opened before the price changes, so the text already on the screen must
        // follow from 30 to 50.
        Run.MoveTo(Run.Find<Button>("Redraw"));
        Run.Step();
        Assert.True(Run.ShowsText("30 gold"));
        GameMgr._WaveMgr.m_WaveIndex = 2;
        Deck.DrawCostUpdate();
        Run.Step();
        Assert.Equal("50", Deck.Obj_DrawBtn.Txt_Redraw.Text);
        Assert.True(Run.ShowsText("50 gold"));
        Assert.False(Run.ShowsText("30 gold"));
    }

    /// <summary>
    /// With the basic time left out only the addition counts. A negative sum such as -3 becomes one
    /// second, so the cooldown still ends, and the addition is used up afterwards.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 1)]
    [InlineData(2, 2)]
    public void ACooldownOfAdditionsAloneAlwaysEnds(float addition, float seconds)
    {
        Deck.m_OnceDrawCoolTime = addition;
        Deck.ReDraw(basic_time: false);
        Assert.Equal(seconds, Run.StepUntil(() => Deck.m_DrawFree), 0.07f);
        Assert.Equal(0, Deck.m_OnceDrawCoolTime);
    }

    [Fact]
    public void ARedrawSparesKeptCardsBurnsOneUseCardsAndSpendsExtraDraws()
    {
        Run.SetPiles([House, Watch, Plague], Many(12), []);
        var (kept, plague) = (Run.Hand[0], Run.Hand[2]);
        (kept.m_CantDrop, Run.Hand[1].m_OneUse) = (1, true);
        // The kept House leaves 9 places: 5 regular cards and 4 of the 6 extra draws fill them, so
        // 2 extras remain and 12 - 9 = 3 cards stay in the pile. The one-use Watch is in no pile,
        // and Plague is the one discard.
        Deck.PlusNumSet(6);
        Run.ClickRedraw();
        AssertPiles(10, 3, 1);
        Assert.Equal((kept, 2, 2), (Run.Hand[0], Deck.m_PlusDraw, plague.m_Info.Effect_ValueA));
    }

    [Fact]
    public void ARedrawCallsOffDrawsThatWaitForIt()
    {
        Run.SetPiles([House], Many(9), []);
        // Laying out the hand keeps the deck busy, so the draw of 2 has to wait and the redraw
        // overtakes it. Had it survived, the hand would hold 7 and not 5.
        Deck.SetCardPos(all: true);
        Deck.DrawCard_DrawCheck(2);
        Deck.DrawCurDeck();
        AssertPiles(5, 4, 1);
    }

    [Fact]
    public void TheNightHalvesTheHandAndStirsUnrestAtEachPaidRedraw()
    {
        Run.SetPiles([], Many(8), []);
        var night = GameMgr._NightmareEvent;
        (night.m_RedrawCardNumDebuff, night.m_RedrawCardNumDebuffNum) = (true, 2);
        (night.m_RebellionDebuff, night.m_RebellionDebuffValule) = (true, 3);
        Run.ClickRedraw();
        AssertPiles(2, 6, 0);
        // The first redraw was free and added nothing. This one is paid and puts 3 Unrest cards
        // into the draw pile: 6 - 2 + 3 = 7.
        Run.ClickRedraw();
        AssertPiles(2, 7, 2);
        Assert.Equal(3, Deck.GetIndexList(CardNo.Unrest).Count);
    }

    [Fact]
    public void TheButtonDoesNothingWhileTimeIsStoppedOrSlowed()
    {
        Run.WaitForHand();
        foreach (var scale in new[] { 0, GameMgr.BulletTime })
        {
            Time.Scale = scale;
            Run.ClickRedraw();
            Assert.False(Deck.m_DrawBtnCheck);
        }
    }
}
