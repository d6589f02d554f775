/*
 * Congratulates the player on a new gun or a new star, one popup at a time. showInQueue stores the
 * arguments with showQueue as the opener, and onOpen later fills the window from given. The
 * turning of the model depends on onUpdate, and onClosed releases the slot.
 */
namespace ts;

/// <summary>Celebrates a new gun, or a gun's new star.</summary>
public sealed class UIRewardWeapon : UIQueuedPopup<UIRewardWeapon.UIRewardWeaponArgs>
{
    FButton m_btnClose = null!, m_btnInfo = null!;
    FText m_title = null!, m_name = null!, m_lv = null!;
    UIStar m_stars = null!;
    UIModelSlot m_modelSlot = null!;

    public sealed record UIRewardWeaponArgs(int gunItemId, bool isStarUp) : QueuedArgs;

    /// <summary>
    /// Reads the opened popup's arguments, so it has a meaning only once given is set.
    /// </summary>
    int m_gunItemId => given.gunItemId;

    /// <param name="isFirst">Goes to the head of the popup queue.</param>
    public static void showInQueue(int gunItemId, bool isFirst, bool isStarUp) =>
        G.UIManager.AddToQueue(showQueue, new UIRewardWeaponArgs(gunItemId, isStarUp), isFirst);

    public static Task<bool> showQueue(object? args) =>
        open<UIRewardWeapon>(UIHelper.oriented("UI/Prefab/UIRewardWeapon"), args);

    public override void bind()
    {
        m_btnClose = findButton("BtnClose");
        m_btnInfo = findButton("BtnInfo");
        m_title = findText("Title/Text");
        m_name = findText("Name");
        m_lv = findText("Lv");
        m_stars = findUIStar("Stars");
        m_modelSlot = bindWidget<UIModelSlot>("Level_Up/ModelSlot");
    }

    public override void onUpdate(float deltaTime) => m_modelSlot.update(deltaTime);

    protected override void onOpen()
    {
        m_btnClose.AddListener(close);
        m_btnInfo.AddListener(() => UIBattleWeaponInfo.showCity(m_gunItemId));
        m_btnInfo.text = G.R("详情");
        m_btnClose.text = G.R("继续");
        m_title.text = given.isStarUp ? G.R("恭喜！枪械升星成功！") : G.R("恭喜！获得新枪械！");
        UISound.play(given.isStarUp ? EUISound.HeroStarUp : EUISound.GetHero);
        // Hung under root so that it belongs to this window; if the prefab does not load, the
        // popup goes on without it.
        XResource.LoadResourceGameObject(EPrefabPath.UIReward)?.SetParent(root.Node);

        // Looked up on opening, not on queueing, so a popup that waited shows the star the gun has
        // by now.
        var star = WeaponSystem.getWeaponStar(m_gunItemId);
        // A star without a row gives a cap of 0.
        var cap = TextTemplate.Plain(WeaponStarDeploy.GetDeploy(star)?.maxLevel ?? 0);
        m_stars.SetStar(star);
        m_name.text = UIHelper.itemName(m_gunItemId);
        // The level cap comes from the star, so it is shown only when a star was gained.
        m_lv.SetActive(given.isStarUp);
        m_lv.text = G.R("最大等级: {0}").Fill(UIColorHelper.AddGreenLabel(cap));
        // The slot wants the id of the gun's row, which is looked up from the item id.
        m_modelSlot.refreshGun(WeaponSystem.getGunDp(m_gunItemId)!.id, bShowEffect: false);
    }

    protected override void onClosed() => m_modelSlot.onDispose();
}
