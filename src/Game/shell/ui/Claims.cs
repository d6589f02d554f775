namespace ts;

/// <summary>The steps that the hub's claim and buy buttons have in common.</summary>
public static class Claims
{
    /// <summary>
    /// Shows what a transaction has granted, or why it could not be held, or else logs its code after the given text.
    /// </summary>
    public static bool show(RpcResult result, string error)
    {
        if (result.Succeeded)
            UIRewardPanel.show(result.data!);
        else if (!tellUnheld(result))
            Dbg.LogError(error + result.ret);
        return result.Succeeded;
    }

    /// <summary>
    /// Whether a transaction was refused for rewards that could not be held. If so, a toast says so, and where to make
    /// room when the bag is what is full.
    /// </summary>
    /// <remarks>A screen that shows an advert before it claims asks this first, so that no advert is watched for
    /// nothing.</remarks>
    public static bool tellUnheld(RpcResult? result) => tellUnheld(result?.unheld == true, result?.bagFull == true);

    public static bool tellUnheld(bool unheld, bool bagFull = false)
    {
        if (unheld)
            UITips.show(bagFull ? string.Join(" ", G.R("背包已满。"), whereToMakeRoom) : G.R("已达持有上限，无法获得"));
        return unheld;
    }

    /// <summary>Where chips make room for more, told wherever a full bag has turned something away.</summary>
    public static string whereToMakeRoom => G.R("在装备中合成芯片即可腾出空间。");

    /// <summary>Whether a transaction's code means success. Any other is logged after the given text.</summary>
    public static bool succeeded(int code, string error)
    {
        if (code != 1)
            Dbg.LogError(error + code);
        return code == 1;
    }

    /// <summary>Whether the player can pay. If not, a toast names what is lacking.</summary>
    public static bool canPay(int itemId, int count)
    {
        var enough = ItemsSystem.hasEnoughItem(itemId, count);
        if (!enough)
            tellLacking(itemId);
        return enough;
    }

    public static string lackingText(int itemId) => G.R("{0}不足").Fill(UIHelper.itemName(itemId));

    public static void tellLacking(int itemId) => UITips.show(lackingText(itemId));

    public static async Task<bool> watchAd(EAdScene scene) => await AdSystem.ShowAd(scene) == EAdBackCode.Reward;

    /// <summary>Whether the server's time can be had. If not, a toast says so.</summary>
    public static async Task<bool> reconnect()
    {
        var online = await TimeUtils.TryReconnect();
        if (!online)
            UITips.show(G.R("请连接网络后再试."));
        return online;
    }
}
