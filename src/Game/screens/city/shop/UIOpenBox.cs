/*
 * Plays the box effect and its looping sound, then hands the rewards to UIRewardPanel. onAwake
 * starts two delayed calls, one that swaps the sound at 1.5 seconds and one that ends the show at
 * 2.5, while a tap can end it sooner. m_bFinished is shared by these paths and lets only the first
 * ending count.
 */
namespace ts;

/// <summary>The short show of a box being opened. What it held has been granted already.</summary>
public sealed class UIOpenBox : UIObject
{
    public const float BurstSeconds = 1.5f, EffectScale = 4;
    const float EndSeconds = 2.5f, SkippableAfter = 0.5f;

    FButton m_btnBg = null!;
    Node? m_effect;
    float m_startTime;
    bool m_bFinished;

    sealed record UIOpenBoxArgs(List<ItemStruct> rewards, string prefabUrl, ERewardIconStyle iconStyle);

    public static UIOpenBox? show(List<ItemStruct> rewards, string prefabUrl, ERewardIconStyle iconStyle) =>
        G.UIManager.showWindow<UIOpenBox>(
            "UI/Prefab/UIOpenBox.prefab", UILayer.viewTop, new UIOpenBoxArgs(rewards, prefabUrl, iconStyle));

    public override void bind() => m_btnBg = findButton("BtnBlack");

    public override void onAwake(object? args)
    {
        var (rewards, prefabUrl, iconStyle) = (UIOpenBoxArgs)args!;
        // ChangeExtension with null strips the extension, so "a/b.prefab" is loaded as "a/b".
        m_effect = XResource.LoadResourceGameObject(Path.ChangeExtension(prefabUrl, null));
        m_effect?.SetParent(root.Node);
        m_effect?.LocalScale = new Vector3(EffectScale);
        Sound.PlayLoop((int)EUISound.OpenBox1);
        m_startTime = Clock.Time;

        Delay.Call(BurstSeconds, burst);
        Delay.Call(EndSeconds, () => finish(rewards, ERewardIconStyle.Small, showDebrisHero: false));
        m_btnBg.AddListener(() =>
        {
            // A tap at 0.3 seconds is ignored, while one at 0.8 ends the show. The calls due at
            // 1.5 and 2.5 then find m_bFinished set and do nothing.
            if (Clock.Time - m_startTime > SkippableAfter)
                finish(rewards, iconStyle, showDebrisHero: true);
        });
    }

    public override void onDispose()
    {
        // Delayed calls are not cancelled here; the flag stops them from touching a window that is
        // gone.
        m_bFinished = true;
        Sound.StopLoop((int)EUISound.OpenBox1);
        m_effect?.Destroy();
        G.UIManager.tryNextQueue();
    }

    void burst()
    {
        if (m_bFinished)
            return;
        Sound.StopLoop((int)EUISound.OpenBox1);
        UISound.play(EUISound.OpenBox2);
    }

    void finish(List<ItemStruct> rewards, ERewardIconStyle style, bool showDebrisHero)
    {
        if (m_bFinished)
            return;
        // Set before close, so that nothing set off by closing can show the rewards a second time.
        m_bFinished = true;
        close();
        UIRewardPanel.show(rewards, style: style, showDebrisHero: showDebrisHero);
    }
}
