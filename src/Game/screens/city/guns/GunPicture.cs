/*
 * Paints a gun into the widgets under one path of the owner's prefab; they are found once, on
 * construction, and show can then be called repeatedly.
 */
namespace ts;

/// <summary>A gun in the frame of a star, with its type, elements and stars.</summary>
sealed class GunPicture(UIObject owner, string path)
{
    readonly FImage bg = owner.findImage(path), icon = owner.findImage(path + "/Icon");
    readonly FText type = owner.findText(path + "/Type");
    readonly UIElementIcon element = owner.bindWidget<UIElementIcon>(path + "/IconElement");
    readonly UIStar star = owner.findUIStar(path + "/Stars");

    public Node node => bg.Node;

    public void show(int itemId, int stars)
    {
        // The id must belong to a gun. Frame and label colour follow the stars passed in, not the
        // stars the player holds.
        var gun = WeaponSystem.getGunDp(itemId)!;
        bg.SetSprite(UIColorHelper.getCityItemRarityUrl(stars));
        UIHelper.showItemIcon(icon, itemId);
        element.refresh(gun);
        type.text = UIColorHelper.AddItemRarityLabel(UIAttrHelper.getGunTypeName(gun), stars);
        star.SetStar(stars);
    }
}
