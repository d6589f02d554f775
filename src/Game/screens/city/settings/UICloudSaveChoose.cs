/*
 * Lets the player pick one of several saves at login and hands the key back to the waiting caller.
 * Show opens the window with a TaskCompletionSource and awaits it; listSaves adds a button per
 * save, and a tap closes the window and completes the task. getDeviceModel makes the labels, for
 * which it loads the cloud saves one after another, so the buttons appear gradually.
 */
namespace ts;

/// <summary>Asks at login which of several saves to play. There is no way out but a choice.</summary>
public sealed class UICloudSaveChoose : UIObject
{
    FGameObject m_bg = null!, m_grid = null!, m_template = null!;
    FText m_title = null!, m_desc = null!;

    sealed record UICloudSaveChooseArgs(
        List<LoginSystem.LoginFileNameTemp> fileNames, TaskCompletionSource<string?> back);

    /// <returns>The chosen save's key; none if the window could not be shown.</returns>
    public static async Task<string?> Show(List<LoginSystem.LoginFileNameTemp> fileNames)
    {
        try
        {
            var args = new UICloudSaveChooseArgs(fileNames, new());
            var window =
                G.UIManager.showWindow<UICloudSaveChoose>("UI/Prefab/UICloudSaveChoose.prefab", UILayer.viewTop, args);
            // Without a window no button could ever complete the task, so null is returned instead
            // of waiting forever.
            return window == null ? null : await args.back.Task;
        }
        catch (Exception exception)
        {
            Dbg.Report(exception);
            return null;
        }
    }

    /// <summary>
    /// The label of a save. The local one is uploaded on the way, so that choosing another does not lose it.
    /// </summary>
    public static async Task<string> getDeviceModel(string fileName, bool isLocal)
    {
        try
        {
            // If no local save can be loaded, the entry is handled like a cloud save below.
            if (isLocal && Player.Load() is { } local)
            {
                Sdk.saveCloudData(LoginSystem.getSaveFileKey(local), Json.Write(local), null);
                return G.R("本地存档({0})").Fill(createdOn(local));
            }

            var loaded = (await Sdk.loadGameData(fileName))!;
            // A save that cannot be read keeps its file name as label, so it still gets a button.
            if (!loaded.Success || string.IsNullOrEmpty(loaded.Data))
            {
                Dbg.LogError("读取云存档失败, fileName:" + fileName);
                return fileName;
            }
            var save = Player.parseJson(loaded.Data);
            return string.IsNullOrEmpty(save.player.deviceModel)
                ? G.R("云存档({0})").Fill(createdOn(save))
                : $"{fileName}({save.player.deviceModel} {createdOn(save)})";
        }
        catch (Exception exception)
        {
            Dbg.Report(exception, $"getDeviceModel error! fileName:{fileName} ");
            return fileName;
        }
    }

    public override void bind()
    {
        m_bg = findObject("Bg");
        m_title = findText("Bg/Title");
        m_desc = findText("Bg/Desc");
        m_grid = findObject("Bg/ScrollRect/Viewport/Content");
        m_template = findObject("BtnItem");
    }

    public override void onAwake(object? args)
    {
        // Undone in onDispose, so the two calls must stay paired.
        FirstStart.HideBg(true);
        m_title.text = G.R("存档冲突");
        m_desc.text = G.R("检测到您在云端有多个存档, 请选择一个进行游戏.");
        UISound.play(EUISound.OpenView);
        UIAniHelper.doScaleOpen(m_bg);
        Dbg.Detach(() => listSaves((UICloudSaveChooseArgs)args!));
    }

    public override void onDispose() => FirstStart.HideBg(false);

    static string createdOn(PlayerData save) => TimeUtils.FormatYMD(save.player.createTime, "dd/MM/yyyy");

    async Task listSaves(UICloudSaveChooseArgs args)
    {
        foreach (var save in args.fileNames)
        {
            var label = await getDeviceModel(save.key, save.isLocal);
            // The player may choose while later labels are still loading; the window is gone then
            // and takes no more buttons.
            if (m_disposed)
                return;
            var button = UIHelper.cloneButton(m_template, m_grid);
            button.text = label;
            button.AddListener(() =>
            {
                // Closing comes first because completing the task can run the waiting caller at
                // once. TrySetResult ignores a second tap, so the first key stands.
                close();
                args.back.TrySetResult(save.key);
            });
        }
    }
}
