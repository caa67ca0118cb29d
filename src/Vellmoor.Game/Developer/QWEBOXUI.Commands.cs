/*
 * Callbacks that the constructor hands to the panel's buttons and to the card and advisor fields.
 * They pass typed numbers or the panel's fixed amounts on to the managers that GameMgr holds. What
 * the panel remembers itself is small: the spawn side, the score added so far and the check image.
 * Commands that write to the log replace its last line.
 */
namespace Vellmoor.Game;

// What the developer panel's buttons do.
sealed partial class QWEBOXUI
{
    public void WaveStopBtn() => GameMgr._WaveMgr.CheatWaveStop();

    public void WaveDirChange() => m_WaveRight = !m_WaveRight;

    /// <summary>Brings an enemy of the kind typed in the wave box, on the chosen side; a number that names no kind does nothing.</summary>
    public void SpawnBtn()
    {
        // The box counts kinds from 1 and the wave manager from 0, so a typed 1 brings kind 0 and
        // EnemyTable.Count is still valid.
        if (int.TryParse(IpField_EnemyNum.Text, out var kind) && kind >= 1 && kind <= EnemyTable.Count)
            GameMgr._WaveMgr.MakeEnemyBtn(kind - 1);
    }

    public void AllTeamKillBtn()
    {
        var ours = GameMgr._PoolMgr.List_OurUnit;
        // Hits the head of the list, since the list may shrink as units die. The starting count
        // limits the number of hits, so the loop ends even if a unit stays listed.
        for (var times = ours.Count; times > 0 && ours.Count > 0; times--)
            ours[0].SetHP(-9999);
    }

    public void ScoreGetBtn()
    {
        m_CheatScore += ScoreStep;
        Log($"Cheat : 점수를 {ScoreStep}점 획득했습니다.");
    }

    public void HeroReset()
    {
        GameMgr._HeroAbility.m_SaveTime += HeroResetSeconds;
        Log("Cheat : 영능 리셋 획득했습니다.");
    }

    public void HeroLevelUp()
    {
        GameMgr._HeroAbility.HeroAbilityLevelUp();
        Log("Cheat : 히어로 레벨 업 획득했습니다.");
    }

    public void GrowUpBtn()
    {
        // Works on a copy, so a unit that leaves the list while it gains experience cannot break
        // the loop.
        foreach (var unit in GameMgr._PoolMgr.List_OurUnit.Where(unit => unit.m_MaxExp != 0).ToArray())
            unit.ExpUpdate(ExpStep);
    }

    public void AllEnemyKillBtn()
    {
        var waves = GameMgr._WaveMgr;
        // The copy lets foes leave the list as they die.
        foreach (var foe in waves.List_Enemy.Where(foe => foe.Active).ToArray())
            foe.SetHP(Overkill);
        foreach (var foe in waves.List_Zombie.Where(foe => foe.Active).ToArray())
            foe.SetHP(Overkill);
        Log("Cheat : 적군을 모두 죽였습니다.");
    }

    /// <summary>
    /// The image's Active is the switch itself; no other field here holds it.
    /// </summary>
    public void ZombieToggle() => Img_Toggle.Active = !Img_Toggle.Active;

    public void WallBtn() => GameMgr._WallMgr.m_Strong = !GameMgr._WallMgr.m_Strong;

    /// <summary>
    /// Uses the same test as GiveCard, so a name appears just for numbers that OK would accept.
    /// </summary>
    public void CardIpFieldChanged(string text) => CardName.Text =
        int.TryParse(text, out var number) && IsCard(number) ? GameMgr._DeckMgr.List_CardDB[number].Name : "-";

    public void AdIpFieldChanged(string text) => AdName.Text =
        int.TryParse(text, out var number) && IsAdvisor(number) ? AdvisorTable.Current[number].Name : "-";

    public void TimeAccelBtn() => Func.SetTimeScale(2);

    public void GetSoulBtn()
    {
        GameMgr._CurDeck.SoulCardCheck(Souls);
        GameMgr._BuildingMgr.SoulBuildingCheck(Souls);
    }

    public void ReinforceArmyCard()
    {
        foreach (var card in GameMgr._CurDeck.ShowCardList.Where(card => card.Type == CardType.Army))
        {
            (card.m_EternalAtk, card.m_EternalHp) = (card.m_EternalAtk + Hardening, card.m_EternalHp + Hardening);
            card.Refresh();
            card.Mark(CardSkillType.Reinforce);
        }
    }

    public void PopPlusBtn() => GameMgr._PopUI.MaxPopUpdate_NoSound(People);

    public void GameSaveBtn() => GameSaveMgr.Instance.GameDataSave();
}
