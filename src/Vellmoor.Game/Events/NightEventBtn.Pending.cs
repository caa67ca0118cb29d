namespace Vellmoor.Game;

/// <summary>Chooses one of two night events.</summary>
sealed partial class NightEventBtn : Group
{
    public NightEventBtn() => Btn_mine = Add(new TextButton(null, EventCheck, ButtonStyle.Red) { Size = new(570, 90) });

    public TextButton Btn_mine { get; }
    public Label Txt_Descript => Btn_mine.Caption;
    public int m_EventIndex, m_EffectValue, m_EffectValue2;

    // PENDING: apply the event's penalty, remember the choice, and lock the button.
    public void EventCheck() => GameMgr._NightmareEvent.EventFrameExit();
}
