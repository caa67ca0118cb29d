namespace Vellmoor.Tests;

public sealed class MonsterInfoBoxTests : IDisposable
{
    readonly RunDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_kind_is_new_once_and_its_box_stops_time_until_closed_at_the_base_speed()
    {
        var box = GameMgr._MonsterInfoBox;
        Assert.True(box.NewEnemyCheck(0));
        Assert.False(box.NewEnemyCheck(0));
        Func.Instance.m_BasicTime = 1.5f;
        box.InfoBoxOpen_Btn(0);
        game.Step();
        Assert.Equal(0, Time.Scale);
        Assert.Equal(EnemyTable.Current.Rows[0].Name, box.Txt_Title.Text);
        game.Click(game.Find<TextButton>(button => button.Caption.PlainText == Texts.Get("title.close")));
        Assert.False(box.IsShown);
        Assert.Equal(1.5f, Time.Scale);
    }
}
