namespace ts;

/// <summary>
/// The busy indicator. After a second it dims and blocks the screen, and it never outstays its longest wait.
/// </summary>
public sealed class UILoadingCircle : UIObject
{
    const float DimAfterSeconds = 1;

    static UILoadingCircle? inst;

    FGameObject m_bg = null!;
    float m_timer;

    /// <param name="maxWait">Seconds after which it closes by itself.</param>
    public static UILoadingCircle? show(float maxWait)
    {
        destroy();
        return inst =
            G.UIManager.showWindow<UILoadingCircle>("UI/Prefab/UILoadingCircle.prefab", UILayer.loading, maxWait);
    }

    public static void destroy()
    {
        inst?.close();
        inst = null;
    }

    public override void bind() => m_bg = findObject("BtnBlack");

    public override void onAwake(object? args)
    {
        m_bg.SetActive(false);
        Delay.Call((float)args!, closeWhenTimeIsUp);
    }

    public override void onUpdate(float deltaTime)
    {
        m_timer += deltaTime;
        m_bg.SetActive(m_timer > DimAfterSeconds);
    }

    void closeWhenTimeIsUp()
    {
        try
        {
            close();
        }
        catch (Exception exception)
        {
            Dbg.LogError("Error closing UI: " + LogText.Message(exception));
        }
    }
}
