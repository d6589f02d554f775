/*
 * Shows one technology's state and lets the player pay to learn it. refresh asks TechSystem for
 * the state and switches the finish mark, the learn button and the lock accordingly. learn sends
 * the request but does not redraw the node; that is left to the OnLearnTech event, which onAwake
 * subscribes to and onDispose lets go.
 */
namespace ts;

/// <summary>A node of the technology chain: learned, next to learn, or locked.</summary>
public sealed class UITechItem : UIObject
{
    public bool m_canLearn;

    FGameObject m_finishedMark = null!, m_btnLearnRed = null!, m_iconLock = null!;
    FImage m_icon = null!, m_btnIcon = null!;
    FText m_desc = null!;
    FButton m_btnLearn = null!;
    int m_techId;

    /// <summary>
    /// The id must have a row: refresh and learn read members of the result without a null check.
    /// </summary>
    TechDeploy tech => TechDeploy.GetDeploy(m_techId)!;

    public static UITechItem? create(Node parent, UILayer layer, int techId) =>
        G.UIManager.showWidget<UITechItem>("UI/Prefab/UITechItem.prefab", parent, layer, techId);

    public override void bind()
    {
        m_icon = findImage("Icon");
        m_desc = findText("Text");
        m_finishedMark = findObject("Finish");
        m_btnLearn = findButton("BtnLearn");
        m_btnLearnRed = findObject("BtnLearn/Red");
        m_btnIcon = findImage("BtnLearn/Icon");
        m_iconLock = findObject("IconLock");
    }

    public override void onAwake(object? args)
    {
        m_techId = (int)args!;
        refresh();
        m_btnLearn.AddListener(learn);
        // The event's argument is ignored, so the node redraws whichever technology was learned.
        GameEventCenter.Add(GameEvent.OnLearnTech, _ => refresh());
    }

    /// <summary>
    /// The lambda added in onAwake is kept nowhere, so the removal goes by this object and not by
    /// the handler.
    /// </summary>
    public override void onDispose() => GameEventCenter.RemoveListener(this);

    public void refresh()
    {
        var learned = TechSystem.hasLearned(m_techId);
        m_canLearn = TechSystem.checkCanLearnTech(m_techId);
        m_icon.SetSprite(tech.icon);
        m_desc.text = TechSystem.getDesc(tech);
        m_finishedMark.SetActive(learned);
        m_btnLearn.SetActive(m_canLearn);
        m_iconLock.SetActive(!learned && !m_canLearn);
        // The price and red dot sit inside the learn button, which is hidden in this case, so they
        // need no update.
        if (!m_canLearn)
            return;

        var affordable = ItemsSystem.hasEnoughItem(tech.costId, tech.costCount);
        m_btnLearnRed.SetActive(affordable);
        m_btnIcon.SetSprite(ItemsDeploy.GetDeploy(tech.costId)?.icon);
        m_btnLearn.text = UIColorHelper.AddColorLabel(
            TextTemplate.Plain(tech.costCount), affordable ? UIColorHelper.Green : UIColorHelper.Red);
    }

    void learn()
    {
        // Checked again at the click, because the stock may have changed since the last refresh:
        // item changes do not redraw this node.
        if (!ItemsSystem.hasEnoughItem(tech.costId, tech.costCount))
            Claims.tellLacking(tech.costId);
        else if (Claims.succeeded(TechSystem.rpcLearnTech(m_techId), "rpcLearnTech error, ret:"))
            UITips.show(G.R("激活成功"));
    }
}
