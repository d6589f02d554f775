namespace ts;

/// <summary>An upgrade popup's button with its red dot, and the block "Popup/Cost" that goes with it.</summary>
sealed class UpgradeButton(UIObject owner, string path)
{
    readonly FButton m_button = owner.findButton(path);
    readonly FGameObject m_red = owner.findObject(path + "/Red"), m_cost = owner.findObject("Popup/Cost");

    public void AddListener(Action onClick) => m_button.AddListener(onClick);

    public void offer(string caption, bool affordable) => show(caption, available: true, affordable);

    public void showMaxed(string caption) => show(caption, available: false, affordable: false);

    void show(string caption, bool available, bool affordable)
    {
        m_button.text = caption;
        m_button.SetEnable(available);
        m_cost.SetActive(available);
        m_red.SetActive(affordable);
    }
}
