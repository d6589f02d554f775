namespace ts;

/// <summary>An item's icon beside "held/needed", the first in green or red.</summary>
public sealed class CostLine(FImage icon, FText txt)
{
    /// <summary>Binds an icon and its child "Text".</summary>
    public CostLine(UIObject owner, string path) : this(owner.findImage(path), owner.findText(path + "/Text"))
    {
    }

    public void SetActive(bool active) => icon.SetActive(active);

    /// <param name="inFull">Writes the need with all its digits.</param>
    /// <returns>Whether enough is held.</returns>
    public bool show(int itemId, int need, bool inFull = false)
    {
        var held = ItemsSystem.getItemCount(itemId);
        var color = held >= need ? UIColorHelper.Green : UIColorHelper.Red;
        UIHelper.showItemIcon(icon, itemId);
        txt.text = UIColorHelper.AddColorLabel(UIHelper.doTransNumTo_K_M(held), color) + "/"
            + (inFull ? TextTemplate.Plain(need) : UIHelper.doTransNumTo_K_M(need));
        return held >= need;
    }
}
