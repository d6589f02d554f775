/*
 * Draws talent cards from one shared prefab for two uses. The base class binds the common parts,
 * and showFace fills them from the talent's row or returns null after an error line. UITalentIcon
 * adds the level and total bonus, and draws itself as it wakes. UITalentChooseIcon only stores its
 * result and callback then: its owner must call refreshFake or refreshResult to give it a face,
 * and addClickListener to make it answer a click.
 */
namespace ts;

/// <summary>The face of a talent's card: frame, name and icon.</summary>
public abstract class UITalentCard : UIObject
{
    protected const string TemplatePath = "UI/Prefab/Comps/TalentIcon.prefab";

    protected FButton m_button = null!;
    protected FText m_value = null!;
    FImage m_bg = null!, m_icon = null!;
    FText m_name = null!;

    public override void bind()
    {
        m_bg = findImage("");
        m_button = findButton("");
        m_icon = findImage("Icon");
        m_name = findText("txt");
        m_value = findText("value");
    }

    protected TalentDeploy? showFace(int id)
    {
        if (TalentDeploy.GetDeploy(id) is not { } talent)
        {
            Dbg.LogError("Talent Icon Error, can find talent deploy:" + id);
            return null;
        }

        m_bg.SetSprite(UIColorHelper.getCityCardRarityUrl(TalentDeploy.getShowRarity(talent.rarity)));
        m_name.text = G.R(talent.name);
        m_icon.SetSprite(talent.icon);
        return talent;
    }
}

/// <summary>A talent with its level and total bonus. A tap explains it.</summary>
public sealed class UITalentIcon : UITalentCard
{
    public int m_id;
    FText m_levelTxt = null!;

    /// <summary>
    /// Asks TalentSystem at each read, so the card and a tip opened later each take the value of
    /// their own moment.
    /// </summary>
    string total => TextTemplate.Plain(TalentSystem.getTotalValue(m_id));

    public static UITalentIcon? create(Node parent, UILayer layer, int id) =>
        G.UIManager.showWidget<UITalentIcon>(TemplatePath, parent, layer, id);

    public override void bind()
    {
        base.bind();
        m_levelTxt = findText("lv/lvtxt");
    }

    public override void onAwake(object? args)
    {
        m_id = (int)args!;
        refresh();
        // The row is looked up at the tap, and the total, coloured green, is filled into the
        // translated description.
        m_button.AddListener(() =>
            UIFloatingTips.show(G.R(TalentDeploy.GetDeploy(m_id)?.desc).Fill(UIColorHelper.AddGreenLabel(total))));
    }

    public void refresh()
    {
        if (showFace(m_id) == null)
            return;
        var level = TalentSystem.getTalentLevel(m_id);
        m_value.text = "+" + total;
        // A level at or above the maximum reads Max: with a maximum of 10, level 9 shows 9 and
        // level 10 shows Max.
        m_levelTxt.text = level >= TalentSystem.getTalentMaxLevel(m_id) ? "Max" : TextTemplate.Plain(level);
    }
}

/// <summary>One reel of a talent draw.</summary>
public sealed class UITalentChooseIcon : UITalentCard
{
    /// <summary>The place in the talent table of the face that the spinning reel shows.</summary>
    public int m_fakeIdx;

    FGameObject m_lv = null!;
    int m_result;
    Action<int> m_onClick = null!;

    readonly record struct UITalentChooseIconArgs(int id, Action<int> onClick);

    public static UITalentChooseIcon? create(Node parent, UILayer layer, int id, Action<int> onClick) =>
        G.UIManager.showWidget<UITalentChooseIcon>(
            TemplatePath, parent, layer, new UITalentChooseIconArgs(id, onClick));

    public override void bind()
    {
        base.bind();
        m_lv = findObject("lv");
    }

    public override void onAwake(object? args) => (m_result, m_onClick) = (UITalentChooseIconArgs)args!;

    public void refreshFake(int id)
    {
        showFace(id);
        // The prefab has value and level parts for UITalentIcon; a passing face has neither to
        // show, so both are hidden.
        m_value.SetActive(false);
        m_lv.SetActive(false);
    }

    public void refreshResult()
    {
        // This is the row's levelValue, not the total that UITalentIcon shows. Without a row only
        // the plus sign is left.
        m_value.text = "+" + showFace(m_result)?.levelValue;
        // Needed because an earlier refreshFake has hidden the value.
        m_value.SetActive(true);
        m_lv.SetActive(false);
        UISound.play(EUISound.TalentResult);
    }

    /// <summary>
    /// The click reports the result id given at creation, whatever face refreshFake drew last.
    /// </summary>
    public void addClickListener() => m_button.AddListener(() => m_onClick(m_result));
}
