namespace deploys;

/// <summary>Holds the running battle's record, so that a battle cut short can be resumed at the next start.</summary>
public static class Fight
{
    /// <summary>The stored text of a battle that was closed.</summary>
    const string NoBattle = "null";

    static FightStruct? m_data;
    static bool m_bSave;
    static float m_retryIn;

    /// <summary>
    /// The current battle, or null. Assigning asks for a write. Reading throws while the stored battle cannot be read.
    /// </summary>
    public static FightStruct? data
    {
        // While a write is pending the file is out of date, even when the new value is "no battle".
        get => m_bSave ? m_data : m_data ??= ReadStored();
        set
        {
            m_data = value;
            m_bSave = true;
        }
    }

    public static void save() => m_bSave |= m_data != null;

    public static void update()
    {
        if (m_retryIn > 0)
            m_retryIn -= Clock.RealDelta;
        else
            Flush();
    }

    /// <summary>Makes a pending write now. A failed one stays pending.</summary>
    public static void Flush()
    {
        if (!m_bSave)
            return;

        // A battle's end reaches the disk only after the player's save that holds what it granted, or a kill between
        // the two writes would lose the whole battle.
        if (m_data == null)
            Player.Flush();
        if (m_data == null && Player.WritePending)
        {
            m_retryIn = SaveFile.RetryPause;
            return;
        }

        m_bSave = !SaveFile.TryWrite(G.SAVE_FIGHT, m_data);
        m_retryIn = m_bSave ? SaveFile.RetryPause : 0;
    }

    /// <summary>Forgets the record without writing anything.</summary>
    public static void Clear()
    {
        m_data = null;
        m_bSave = false;
    }

    // An unreadable battle is not taken for none here: only the start, which offers the battle again, may clear it.
    static FightStruct? ReadStored()
    {
        string? text = null;
        try
        {
            text = SaveFile.ReadStored(G.SAVE_FIGHT);
            if (string.IsNullOrEmpty(text) || text == NoBattle)
                return null;
            SaveFile.RequireParts(text, "init", "runtime");
            var fight = Json.Read<FightStruct>(text);
            if (fight != null)
                Domain.Repair(fight, G.SAVE_FIGHT);
            return fight;
        }
        catch (Exception error)
        {
            Dbg.LogException(error);
            throw LogText.Quoted(new InvalidDataException(
                $"Fight load data from storage parse error! excep:{LogText.Exception(error)} {LogText.Quote(text)}"));
        }
    }
}
