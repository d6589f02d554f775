namespace ts;

/// <summary>The settings' backup button: copies the save to the game services, at most once a minute.</summary>
static class CloudBackup
{
    const float CooldownSeconds = 60;

    static float m_lastSaveTime = -CooldownSeconds;

    public static async Task run()
    {
        if (!Sdk.m_logined)
        {
            if (XPlat.Platform == EPlatform.Android)
                await tellFailure(G.R("未登录google play game, 请登录google play game后打开游戏再次尝试."));
            else if (XPlat.Platform == EPlatform.Ios)
                await tellFailure(G.R("未登录GameCenter或iCloud, 请登录后打开游戏再次尝试."));
            else
                Dbg.LogError("backup error, plat:" + XPlat.GetPlatform());
            return;
        }

        var wait = m_lastSaveTime + CooldownSeconds - Clock.Time;
        if (wait > 0)
        {
            UITips.show(G.R("请等待{0}秒后再试").Fill((int)wait));
            return;
        }
        m_lastSaveTime = Clock.Time;
        LoginSystem.syncDataToCloud(onAnswer);
    }

    static void onAnswer(int code)
    {
        if (code == 1)
        {
            // A finished backup is good news, so it takes the green strip and not the red one of a warning.
            UITips.show(G.R("备份成功"), ETipsType.Success);
            return;
        }
        var advice = XPlat.Platform switch
        {
            EPlatform.Android => G.R("请确保已经登录google play game后打开游戏再次尝试, 错误码:{0}."),
            EPlatform.Ios => G.R("请确保已经登录GameCenter和iCloud后打开游戏再次尝试, 错误码:{0}."),
            _ => G.R("请确保已经登录平台账号后打开游戏再次尝试, 错误码:{0}."),
        };
        _ = tellFailure(advice.Fill(code));
    }

    static Task<bool> tellFailure(string text) => UIDialog.show(text, isSingle: true, G.R("备份失败"));
}
