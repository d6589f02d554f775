/*
 * Lets the player swap a new gem for one already socketed, and hands the outcome back as a task.
 * show creates the completion source and passes it along in the arguments; replace completes it
 * with 1 after a successful swap, and onDispose with 0 however else the window goes. report turns
 * the server's code into a tip.
 */
namespace ts;

/// <summary>Asks which gem of a full item makes way for a new one.</summary>
public sealed class UIGemEquip : UIObject
{
    /// <summary>
    /// The return code that report shows as a gem of the same type being present already.
    /// </summary>
    const int SameGroup = -5;

    WidgetList<UIGemChangeLabel> m_labelIcons = null!;
    GemPicture m_picture = null!;
    FText m_desc = null!;
    /// <summary>
    /// Null until onAwake, so disposal before that has no task to complete.
    /// </summary>
    UIGemEquipArgs? m_args;

    sealed record UIGemEquipArgs(int gemEid, EquipInfoStruct target, TaskCompletionSource<int> back);

    /// <returns>1 when a gem was replaced, else 0.</returns>
    public static Task<int> show(int gemEid, EquipInfoStruct target)
    {
        var args = new UIGemEquipArgs(gemEid, target, new());
        return Panels.ask<UIGemEquip, int>("UI/Prefab/UIGemEquip.prefab", UILayer.viewTop, args, args.back);
    }

    /// <summary>Tells the player how socketing went, and answers whether it worked.</summary>
    public static bool report(int ret)
    {
        if (ret == SameGroup)
            UITips.show(G.R("已经有同类型芯片存在"));
        else if (Claims.succeeded(ret, "equip gem error, ret:"))
            UITips.show(G.R("镶嵌成功"));
        return ret == 1;
    }

    public override void bind()
    {
        m_picture = new GemPicture(this, "Bg/GemIcon/");
        m_desc = findText("Bg/Desc");
        m_labelIcons = new(findObject("Bg/GemList"));
    }

    public override void onAwake(object? args)
    {
        m_args = (UIGemEquipArgs)args!;
        this.popUp("Bg");
        var gem = ItemsSystem.getItemByEid(m_args.gemEid)!;
        m_picture.show(gem);
        GemPicture.describe(m_desc, gem);
        m_labelIcons.fill(
            m_args.target.gemList.Select(ItemsSystem.getItemByEid).OfType<ItemStruct>(),
            (list, socketed) => UIGemChangeLabel.create(list, layer, socketed, gem, replace));
    }

    /// <summary>
    /// Has no effect after a swap, since a task keeps its first result; in other cases it stops the
    /// caller from waiting forever.
    /// </summary>
    public override void onDispose() => m_args?.back.TrySetResult(0);

    void replace(int socketedEid)
    {
        // A refused swap leaves the window open, so another gem can be tried.
        if (!report(
            EquipSystem.rpcEquipChangeGem((EEquipSuitId)EquipSystem.getCurSuitId(), m_args!.gemEid, socketedEid)))
            return;
        // Must come before close, whose disposal would otherwise answer 0 first.
        m_args.back.TrySetResult(1);
        close();
    }
}
