namespace ts;

/// <summary>A value now and, after an arrow, what the next step would make of it.</summary>
sealed class StepRow(UIObject owner, string path)
{
    readonly FText m_title = owner.findText(path + "/Title");
    readonly FText m_left = owner.findText(path + "/Left"), m_right = owner.findText(path + "/Right");
    readonly FGameObject m_arrow = owner.findObject(path + "/Arrow");

    /// <param name="next">Null when there is no further step.</param>
    public void show(string title, object now, object? next)
    {
        m_title.text = title;
        m_left.text = TextTemplate.Plain(now);
        m_right.text = TextTemplate.Plain(next ?? "");
        m_arrow.SetActive(next != null);
        m_right.SetActive(next != null);
    }
}
