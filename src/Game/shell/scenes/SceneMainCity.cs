namespace ts;

/// <summary>The hub. Where the player comes from decides which window opens on top of it.</summary>
public sealed class SceneMainCity : SceneBase
{
    /// <param name="args">The <see cref="EFightMode"/> that the player comes from, or null.</param>
    public override void onInit(int missionId, object? args)
    {
        try
        {
            openHub();
            if (tryReturnToWeapon())
                return;
            openTopWindow(args as EFightMode? ?? EFightMode.Normal);
            G.UIManager.tryNextQueue();
        }
        catch (Exception exception)
        {
            Dbg.Report(exception);
        }
    }

    /// <summary>Opens the rating prompt and queues the first-purchase offer, if they are due.</summary>
    public bool tryPopupWindow()
    {
        var shown = CommentSystem.immShowCommentFlag;
        CommentSystem.immShowCommentFlag = false;
        if (shown)
            CommentSystem.showAndroidComment();
        shown |= UIFirstRecharge.tryAutoShow();
        return shown;
    }

    static void openHub()
    {
        UISound.playBgm(EUISound.CityBgm);
        XSettings.RefreshGameResolutions(
            Setting.Resolution == EResolution.High ? EResolution.High : EResolution.Mid);
        UIMainCityMask.show();
        UIMainCity.show();
        PackageSystem.tryRefreshEnd();
        PassportSystem.tryRefreshPassport();
    }

    /// <summary>After trying a gun out, the player is taken back to it.</summary>
    static bool tryReturnToWeapon()
    {
        if (UIWeapon.TEST_WEAPON_ID >= 1)
        {
            UIWeapon.show(UIWeapon.TEST_WEAPON_TAB, UIWeapon.TEST_WEAPON_ID);
            UIWeapon.TEST_WEAPON_ID = 0;
            UIWeapon.TEST_WEAPON_TAB = 0;
            return true;
        }

        return false;
    }

    void openTopWindow(EFightMode fromMode)
    {
        switch (fromMode)
        {
            case EFightMode.Normal:
                returnFromCampaign();
                break;
            case EFightMode.Endless or EFightMode.KillMatch or EFightMode.DailyMission:
                UIChallenge.show();
                break;
            default:
                tryPopupWindow();
                break;
        }
    }

    void returnFromCampaign()
    {
        if (FightSystem.OPEN_MODULE >= 1 && !LevelSystem.OpenModule)
        {
            UIRewardPanel.show([ItemUtils.newStruct(FightSystem.OPEN_MODULE, 1)]);
            FightSystem.OPEN_MODULE = 0;
            tryPopupWindow();
            return;
        }
        if (tryPopupWindow())
            return;
        if (!LevelSystem.OpenModule)
            UIFight.show();
        LevelSystem.OpenModule = false;
    }
}
