/*
 * Shows the hero's lines in a bubble and takes them down after a time. say numbers each line,
 * writes it through setChatText and plays the opening; the guides later pass that number to hush.
 * The waits can outlive the window, so the code checks that its objects are still valid before it
 * goes on.
 */
namespace ts;

// The hero's speech bubble, which carries the hints of the first mission.
public sealed partial class UIMission
{
    const float ChatLayoutWait = 0.1f, ChatPadding = 75, DefaultChatSeconds = 5;

    FGameObject m_btnHeadChat = null!;
    FText m_btnHeadChatTxt = null!;
    FButton m_btnHeadChatClick = null!;

    /// <summary>Counts the lines said, so that the time-out of one does not take down the next.</summary>
    int m_chatLine;

    /// <summary>Keeps the skill back until <see cref="playSkillGuide"/> introduces it.</summary>
    public void setInGuideState() => m_btnSkill.SetActive(false);

    public Task playChatGuide(string str, float timeout) => Dbg.Reported(async () =>
    {
        // This line goes away by time, so the tap button is hidden.
        m_btnHeadChatClick.SetActive(false);
        var line = await say(str);
        // A time-out of zero or less means the default of 5 seconds.
        await Delay.RealSeconds(timeout > 0 ? timeout : DefaultChatSeconds);
        hush(line);
    });

    public Task playSkillGuide() => Dbg.Reported(async () =>
    {
        var line = await say(G.R("如果敌人太多, 记得呼叫空袭增援."));
        // The window may have gone while the line was opening, and its button with it.
        if (!root.IsValid())
            return;
        m_btnSkill.SetActive(true);
        await UIAniHelper.doStampBackRect(m_btnSkill.Node);
        // Scheduled, not awaited: the task ends once the button's animation does, and the bubble
        // stays for 5 more seconds.
        Delay.Call(DefaultChatSeconds, () => hush(line));
    });

    /// <summary>Writes the bubble's text and fits the bubble to it.</summary>
    public Task setChatText(string str) => Dbg.Reported(async () =>
    {
        m_btnHeadChatTxt.text = str;
        // Made invisible through its canvas group rather than switched off, so that the text is
        // still laid out and its height can be read after the wait.
        m_btnHeadChat.SetActiveByCanvasGroup(false);
        if (!await this.outlasts(ChatLayoutWait))
            return;
        // A text 60 high gives a bubble of 60 + 75 = 135.
        m_btnHeadChat.Height = m_btnHeadChatTxt.Node.Height + ChatPadding;
        m_btnHeadChat.SetActiveByCanvasGroup(true);
    });

    public Task<bool> waitClickChatSkip()
    {
        // With no button left there is nothing to wait for, so false comes back at once; a tap
        // gives true.
        if (!m_btnHeadChatClick.IsValid())
            return Task.FromResult(false);
        var tapped = new TaskCompletionSource<bool>();
        m_btnHeadChatClick.AddListener(() =>
        {
            m_btnHeadChatClick.SetActive(false);
            tapped.TrySetResult(true);
        });
        return tapped.Task;
    }

    void bindChat()
    {
        m_btnHeadChat = findObject("Chat");
        m_btnHeadChatTxt = findText("Chat/Txt");
        m_btnHeadChatClick = findButton("Chat/Btn");
    }

    async Task<int> say(string str)
    {
        // Taken before any wait, so that a newer line outdates this one at once.
        var line = ++m_chatLine;
        m_btnHeadChat.SetActive(true);
        await setChatText(str);
        await UIAniHelper.doScaleOpenWait(m_btnHeadChat);
        return line;
    }

    void hush(int line)
    {
        if (line == m_chatLine && m_btnHeadChat.IsValid())
            m_btnHeadChat.SetActive(false);
    }
}
