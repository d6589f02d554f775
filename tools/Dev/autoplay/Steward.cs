/*
 * Spends the time between two battles in the hub: Claim collects rewards first, then Upgrade
 * spends gold on guns, equipment and the hero. Both work through HubHands, whose Visit closes what
 * an errand opened, so each errand starts from the windows that were there before. The game's own
 * checks and red dots decide which screens are worth opening. Career calls both before every
 * battle but the first, and closes all windows before and after.
 */
namespace Palisade.Dev;

/// <summary>
/// The scripted player between battles. It claims what is free and spreads its gold evenly, through the hub's screens.
/// It watches no advert, spends no diamonds and leaves chips alone.
/// </summary>
sealed class Steward(GameDriver game)
{
    const float ListSeconds = 1.5f, ReelSeconds = 2;
    /// <summary>
    /// ClaimAll treats going past this as a failure, while OpenBoxes just stops there and leaves
    /// the remaining keys for another day.
    /// </summary>
    const int MostClaims = 60;

    readonly HubHands hands = new(game);

    static int Gold => ItemsSystem.getItemCount(EValueType.Gold);

    public void Claim()
    {
        hands.Visit("MainBtns/BtnTask", () =>
        {
            ClaimTab("UITask/Achievement", "UITask/ScrollRect/BtnGetReward");
            ClaimTab("UITask/Daily", "UITask/ScrollRectDaily/BtnGetReward");
        });
        hands.Visit("BtnGuideTask", () => ClaimAll("UIGuideTask/BtnGetReward"));
        if (SignSystem.needRedTips())
            hands.Visit("BtnSign", ClaimGift);
        if (PatrolSystem.checkFullTimeRed())
            hands.Visit("BtnPatrol", () => hands.Press("UIPatrol/BtnGet"));
        if (UIShop.checkBoxRed())
            hands.Visit("MainBtns/BtnShop", OpenBoxes);
    }

    public void Upgrade()
    {
        // Rounds go on as long as the last one lowered the gold. With 900, then 400, then 400
        // again, the third reading ends the loop. A round that uses up only other items ends it
        // too.
        int before;
        do
        {
            before = Gold;
            hands.Visit("MainBtns/BtnWeapon", RaiseGuns);
            hands.Visit("MainBtns/BtnEquip", Grow);
            RaiseHero();
        }
        while (Gold < before);
    }

    void ClaimTab(string tab, string button)
    {
        hands.Press(tab);
        ClaimAll(button);
    }

    void ClaimAll(string button)
    {
        game.Run(ListSeconds);
        // Press returns false once the button no longer shows, which is the normal way out. Sixty
        // claims are accepted; a sixty-first successful press throws.
        for (var claims = 0; hands.Press(button); claims++)
        {
            if (claims == MostClaims)
                throw game.Failure($"'{button}' never runs out.");
        }
    }

    void ClaimGift()
    {
        game.Run(ListSeconds);
        var gifts = game.Panels<UISignItem>().Select(day => day.root.Node.Find("BtnGetReward")!);
        // Several days may have a button, so the first one that can be reached is tapped, and none
        // if all are out of reach.
        if (gifts.FirstOrDefault(GameDriver.IsReachable) is { } today)
            hands.Tap(today);
    }

    void OpenBoxes()
    {
        hands.Press("UIShop/TabBox");
        game.Run(ListSeconds);
        // Boxes and button names are paired by position, so the names must keep the order of the
        // deploy list. Zip drops whatever has no partner.
        foreach (var (box, name) in ShopBoxDeploy.GetDeployList().Zip(["Box1", "Box2", "BoxGem1", "BoxGem2"]))
        {
            // A save may hold more keys than a day has time to use.
            for (var opened = 0; opened < MostClaims && ItemsSystem.hasEnoughItem(box.costItemId); opened++)
            {
                if (!hands.Press($"UIShop/{name}/BtnDiamond"))
                    break;
                game.Run(ListSeconds);
            }
        }
    }

    /// <summary>Stars for every gun that has the parts, and a level for those furthest behind.</summary>
    void RaiseGuns()
    {
        const int GunsARound = 5;
        game.Run(ListSeconds);
        var guns = WeaponSystem.getAllHasWeaponList().Select(gun => gun.id).ToList();
        // The check runs as each gun's turn comes, so it sees what earlier star-ups have used.
        foreach (var gun in guns.Where(gun => WeaponSystem.checkWeaponCanStarUp(gun)))
            Raise(gun, "BtnStarUp");
        // The order is fixed once, lowest level first, but whether a gun can be raised is asked
        // just before its turn. If all qualify, levels 3, 7, 4, 3, 9, 5 give 3, 3, 4, 5, 7.
        foreach (var gun in guns.OrderBy(WeaponSystem.getWeaponLevel)
            .Where(gun => WeaponSystem.checkWeaponCanLevelUp(gun) == 1).Take(GunsARound))
            Raise(gun, "BtnLevelUp");
    }

    void Raise(int gun, string button)
    {
        // Selects the gun, so that the buttons under UIWeapon act on it. Last throws if no icon
        // shows this gun.
        hands.Tap(game.Panels<UIWeaponIcon>().Last(icon => icon.m_itemId == gun).root.Node);
        hands.Visit("UIWeapon/Left/" + button, () => hands.Press("Popup/" + button));
    }

    void Grow()
    {
        hands.Press("UIEquip/TabEquip");
        for (var slot = EEquipSlot.Helmet; slot <= EEquipSlot.Shoes; slot++)
        {
            // Asked again before each slot, because the level-up before it may have used what the
            // next one needs.
            if (EquipSystem.checkEquippingCanLevelUp((EEquipSuitId)EquipSystem.getCurSuitId()))
                hands.Visit("UIEquip/Left/" + slot, () => hands.Press("Popup/BtnLevelUp"));
        }

        if (UITalentPanel.needRedTip())
        {
            hands.Press("UIEquip/TabTalent");
            hands.Visit("Talent/BtnLearn", () =>
            {
                game.Run(ReelSeconds);
                hands.Tap(game.Panels<UITalentChooseIcon>().First().root.Node);
            });
        }

        while (UITechPanel.needRedTip() && hands.Press("UIEquip/TabTech"))
        {
            game.Run(ListSeconds);
            var points = ItemsSystem.getItemCount(EValueType.TechPoint);
            // Each pass must change the number of points, or a red dot that stays on would keep
            // this loop running forever.
            if (!hands.Press("Tech/BtnLearn") || ItemsSystem.getItemCount(EValueType.TechPoint) == points)
                throw game.Failure("Technology shows a red dot, but nothing can be learned.");
        }
    }

    void RaiseHero()
    {
        if (!LeaderSystem.upgradeOpened())
            return;
        if (game.Find("HavePanel/BtnLevelUp") is not { } button || !GameDriver.IsReachable(button))
            hands.Press("LeaderBtns/BtnInfo");
        hands.Visit("HavePanel/BtnLevelUp", () =>
        {
            var hero = LeaderSystem.getLeaderInfo(LeaderSystem.getInUseLeader());
            // The exam is passed over only when no level-up button shows, the hero is in an exam
            // and the check below says no. Otherwise Visit tries it, and does nothing if its
            // button is hidden.
            if (hands.Press("UIHeroLevelUp/BtnLevelUp") || !hero.data!.inExam || IsExamPassed())
                hands.Visit("UIHeroLevelUp/BtnExam", () => hands.Press("UIDialogCost/BtnOk"));
        });

        static bool IsExamPassed() =>
            LeaderSystem.checkLeaderLevelUpRed(LeaderSystem.getInUseLeader(), checkLevelUp: false);
    }
}
