namespace ts;

/// <summary>A gun's own row, and that of the item which holds its name and picture.</summary>
readonly record struct GunRows(GunDp gun, ItemsDeploy item)
{
    public static GunRows of(int gunId) =>
        GunDp.GetDeploy(gunId) is { } gun && ItemsDeploy.GetDeployByTableId(EItemCategory.Gun, gunId) is { } item
            ? new GunRows(gun, item)
            : throw new KeyNotFoundException($"Gun {gunId} lacks its row or its item.");

    /// <summary>Shows how far the player has grown the gun, leaving out a first level and a first star.</summary>
    public void showGrowth(FText levelText, UIStar starRow)
    {
        var (level, stars) = (WeaponSystem.getWeaponLevel(item.id), WeaponSystem.getWeaponStar(item.id));
        levelText.text = level > 1 ? "Lv." + level : "";
        starRow.SetActive(stars > 1);
        starRow.SetStar(stars);
    }
}
