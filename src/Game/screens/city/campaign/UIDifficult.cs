/*
 * Offers three difficulty rows, each wired by offer from its path in the prefab, and hands the
 * choice to PlayModeSystem before closing. The help buttons go through explain, which colours the
 * hardships red and the rewards green.
 */
namespace ts;

/// <summary>Lets the player choose the campaign's difficulty, and explains the harder two.</summary>
public sealed class UIDifficult : UIObject
{
    FGameObject m_bg = null!, m_rootEvil = null!;
    FButton m_btnBlack = null!, m_btnClose = null!, m_helpHard = null!, m_helpEvil = null!;
    FText m_title = null!;

    public static void Show() => G.UIManager.showWindow<UIDifficult>("UI/Prefab/UIDifficult.prefab", UILayer.viewTop);

    public override void bind()
    {
        m_bg = findObject("Bg");
        m_btnBlack = findButton("BtnBlack");
        m_btnClose = findButton("Bg/BtnClose");
        m_title = findText("Bg/TopBar/Title");
        m_rootEvil = findObject("Bg/Evil");
        m_helpHard = findButton("Bg/Hard/BtnHelp");
        m_helpEvil = findButton("Bg/Evil/BtnHelp");
    }

    public override void onAwake(object? args)
    {
        m_title.text = G.R("选择难度");
        offer(Difficult.Normal, "Bg/Easy");
        offer(Difficult.Hard, "Bg/Hard");
        offer(Difficult.Evil, "Bg/Evil");
        // The Evil row is wired like the others and only hidden while the player lacks the item
        // that opens it.
        m_rootEvil.SetActive(ItemsSystem.hasEnoughItem(EModule.EvilMode));
        this.popUp(m_bg, m_btnClose, m_btnBlack);
        // These phrases are fixed texts, not figures read from the difficulty's settings, so a
        // change of balance must be repeated here by hand.
        m_helpHard.AddListener(() => explain(
            Difficult.Hard,
            ["怪物数量150%", "怪物速度150%", "怪物血量200%", "怪物攻击力200%", "随机禁用某一类型枪械"],
            ["奖励倍率150%", "可额外获得装备图纸"]));
        m_helpEvil.AddListener(() => explain(
            Difficult.Evil,
            [
                "怪物数量200%", "怪物速度200%", "怪物血量400%", "怪物攻击力400%", "随机禁用某一类型枪械",
                "怪物随机免疫一种伤害类型", "精英和Boss数量翻倍",
            ],
            ["奖励倍率250%", "可额外获得装备图纸", "可额外获得勋章奖励"]));
    }

    static void explain(Difficult diff, string[] hardships, string[] rewards) => UIHelp.Show(
        UIColorHelper.getDifficultStr(diff),
        lines(hardships, UIColorHelper.Red) + "\n" + lines(rewards, UIColorHelper.Green));

    /// <summary>
    /// Translation comes before colouring, since the lookup needs the bare phrase. Each phrase ends
    /// its own line, so the extra break in explain leaves an empty line between the blocks.
    /// </summary>
    static string lines(string[] phrases, string color) =>
        string.Concat(phrases.Select(phrase => UIColorHelper.AddColorLabel(G.R(phrase), color) + "\n"));

    void offer(Difficult diff, string row)
    {
        var (button, chosen) = (findButton(row + "/BtnGreen"), diff == PlayModeSystem.curDiff);
        findText(row + "/name").text = UIColorHelper.getDifficultStr(diff);
        button.text = chosen ? G.R("已选择") : G.R("选择");
        // The difficulty already in use cannot be picked again.
        button.SetEnable(!chosen);
        button.AddListener(() =>
        {
            PlayModeSystem.setDifficult(diff);
            close();
        });
    }
}
