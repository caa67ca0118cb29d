namespace Vellmoor.Tests;

public sealed class RedrawTests : DeckTest
{
    [Fact]
    public void A_redraw_is_free_after_its_cooldown_and_paid_or_refused_during_it()
    {
        Run.WaitForHand();
        Gold = 40;
        Run.ClickRedraw();
        AssertPiles(5, 4, 0);
        Assert.Equal((40, false), (Gold, Deck.m_NoPayDraw));

        Run.ClickRedraw();
        AssertPiles(5, 4, 0);
        Assert.Equal((10, true), (Gold, Deck.m_NoPayDraw));
        Assert.Equal(Collector.Color_Red, Deck.Obj_DrawBtn.Txt_Redraw.Color);

        Run.ClickRedraw();
        Assert.True(Deck.CorCheck());
        Run.StepUntil(() => Deck.m_DrawFree);
        Assert.Equal(15, Deck.m_DrawVarTime, 0.05f);
        Run.ClickRedraw();
        Assert.Equal((10, false), (Gold, Deck.CorCheck()));
    }

    [Theory]
    [InlineData(1, 0, false, 30)]
    [InlineData(2, 0, false, 50)]
    [InlineData(10, 1, false, 810)]
    [InlineData(10, 0, true, 253)]
    [InlineData(0, 0, true, 36)]
    public void The_price_follows_the_wave(int wave, int clears, bool polluted, int price)
    {
        var waves = GameMgr._WaveMgr;
        (waves.m_WaveIndex, waves.m_ClearNum, waves.m_Pollution[15]) = (wave, clears, polluted);
        Deck.DrawCostUpdate();
        Assert.Equal($"{price}", Deck.Obj_DrawBtn.Txt_Redraw.Text);
    }

    [Fact]
    public void The_open_note_of_the_redraw_button_names_the_price_it_shows()
    {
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

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 1)]
    [InlineData(2, 2)]
    public void A_cooldown_of_additions_alone_always_ends(float addition, float seconds)
    {
        Deck.m_OnceDrawCoolTime = addition;
        Deck.ReDraw(basic_time: false);
        Assert.Equal(seconds, Run.StepUntil(() => Deck.m_DrawFree), 0.07f);
        Assert.Equal(0, Deck.m_OnceDrawCoolTime);
    }

    [Fact]
    public void A_redraw_spares_kept_cards_burns_one_use_cards_and_spends_extra_draws()
    {
        Run.SetPiles([House, Watch, Plague], Many(12), []);
        var (kept, plague) = (Run.Hand[0], Run.Hand[2]);
        (kept.m_CantDrop, Run.Hand[1].m_OneUse) = (1, true);
        Deck.PlusNumSet(6);
        Run.ClickRedraw();
        AssertPiles(10, 3, 1);
        Assert.Equal((kept, 2, 2), (Run.Hand[0], Deck.m_PlusDraw, plague.m_Info.Effect_ValueA));
    }

    [Fact]
    public void A_redraw_calls_off_draws_that_wait_for_it()
    {
        Run.SetPiles([House], Many(9), []);
        Deck.SetCardPos(all: true);
        Deck.DrawCard_DrawCheck(2);
        Deck.DrawCurDeck();
        AssertPiles(5, 4, 1);
    }

    [Fact]
    public void The_night_halves_the_hand_and_stirs_unrest_at_each_paid_redraw()
    {
        Run.SetPiles([], Many(8), []);
        var night = GameMgr._NightmareEvent;
        (night.m_RedrawCardNumDebuff, night.m_RedrawCardNumDebuffNum) = (true, 2);
        (night.m_RebellionDebuff, night.m_RebellionDebuffValule) = (true, 3);
        Run.ClickRedraw();
        AssertPiles(2, 6, 0);
        Run.ClickRedraw();
        AssertPiles(2, 7, 2);
        Assert.Equal(3, Deck.GetIndexList(CardNo.Unrest).Count);
    }

    [Fact]
    public void The_button_does_nothing_while_time_is_stopped_or_slowed()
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
