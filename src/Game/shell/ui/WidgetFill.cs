namespace ts;

/// <summary>A list whose widgets pop in one after another. Clearing it, or a newer fill, stops a running fill.</summary>
/// <param name="pauseMs">The wait after each widget that pops in.</param>
/// <param name="animated">How many pop in; the rest appear at once.</param>
public sealed class WidgetFill<T>(int pauseMs, int animated = int.MaxValue) where T : UIObject
{
    int m_generation;

    public List<T> widgets { get; } = [];

    public bool isFilling { get; private set; }

    public void clear()
    {
        m_generation++;
        isFilling = false;
        widgets.closeAll();
    }

    /// <param name="create">Asked after the delay. It has to make each widget only when that is taken from it.</param>
    /// <param name="onFilled">Not called when the fill was stopped.</param>
    public void start(FGameObject grid, Func<IEnumerable<T?>> create, float delay = 0, Action? onFilled = null)
    {
        clear();
        var generation = m_generation;
        isFilling = true;
        Dbg.Detach(async () =>
        {
            try
            {
                if (await fill(grid, create, delay, () => generation == m_generation && grid.IsValid()))
                    onFilled?.Invoke();
            }
            finally
            {
                isFilling &= generation != m_generation;
            }
        });
    }

    async Task<bool> fill(FGameObject grid, Func<IEnumerable<T?>> create, float delay, Func<bool> isWanted)
    {
        if (delay > 0)
            await Delay.RealSeconds(delay);
        if (!isWanted())
            return false;

        foreach (var widget in create().OfType<T>())
        {
            widgets.Add(widget);
            if (widgets.Count <= animated)
                await UIAniHelper.waitListItemAni(widget, grid, EAniList.Scale, pauseMs);
            if (!isWanted())
                return false;
        }

        return true;
    }
}
