namespace ts;

/// <summary>Drives one module button of the hub: what it opens, and when it shows or carries a red dot.</summary>
public abstract class UIMainBtnBase
{
    public readonly List<EModule> m_module;
    public bool m_active;

    protected readonly UIMaincityBtn m_prefab;

    /// <param name="label">With none, the template's caption stays.</param>
    protected UIMainBtnBase(UIMaincityBtn prefab, List<EModule> modules, string? label = null)
    {
        (m_prefab, m_module) = (prefab, modules);
        prefab.btn.AddListener(onClick);
        if (label != null)
            prefab.txtName?.text = label;
    }

    /// <summary>Twice a second, while the button is shown.</summary>
    public virtual void onTimer() { }

    public abstract void onClick();

    public virtual bool redCheck() => false;

    /// <summary>Most buttons appear once their first module is owned.</summary>
    public virtual bool showCheck() => ItemsSystem.hasEnoughItem(m_module[0]);

    public void setActive(bool active) => m_prefab.SetActive(m_active = active);

    public void setRedTips(bool red) => m_prefab.red.SetActive(red);

    public Vector3 getBtnPos() => m_prefab.Node.Position;

    protected void askForRecheck() => m_module.ForEach(Transaction.RefreshRedTip);

    /// <summary>Shows the time left. Once it is over, has the hub look at the button again.</summary>
    protected void countDown(long end, Action? onExpired = null)
    {
        var left = end - TimeUtils.GetTimeStampSec();
        if (left >= 0)
        {
            m_prefab.time.text = TimeUtils.FormatTime(left, "HH:mm:ss");
            return;
        }

        onExpired?.Invoke();
        askForRecheck();
    }
}

/// <summary>A button whose window pays out over time, and so opens only once the server's time is known.</summary>
public abstract class UIMainBtnOnline(UIMaincityBtn prefab, EModule module) : UIMainBtnBase(prefab, [module])
{
    bool _bSyncing;

    public sealed override void onClick()
    {
        if (!_bSyncing)
            Dbg.Detach(syncAndOpen);
    }

    protected abstract void open();

    async Task syncAndOpen()
    {
        _bSyncing = true;
        try
        {
            if (await Claims.reconnect() && m_prefab.IsValid())
                open();
        }
        finally
        {
            _bSyncing = false;
        }
    }
}
