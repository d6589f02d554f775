using System.Text.Json;

namespace deploys;

/// <summary>Holds the player's save, and writes it shortly after a change so that a burst costs one write.</summary>
public static class Player
{
    const float WriteDelay = 0.5f;

    public static PlayerData? m_data;
    static bool m_bSave;
    static float m_saveTimer;

    /// <summary>The save in play. Code that can run before the login has finished uses <see cref="Load"/>.</summary>
    public static PlayerData data => Load()!;

    /// <summary>The save, read on first use; null when there is none. Throws when its file is unreadable.</summary>
    public static PlayerData? Load() => m_data ??= ReadStored();

    public static PlayerData parseJson(string source) =>
        Json.Read<PlayerData>(source) ?? throw new JsonException("The text holds no save.");

    /// <summary>
    /// Reads a whole save: a text without the account is none, even if it parses, for the login repair and the cloud
    /// name are made from it. A missing item list is the repair's to make.
    /// </summary>
    public static PlayerData parseSave(string source)
    {
        SaveFile.RequireParts(source, "player");
        return parseJson(source);
    }

    public static void fromCloud(string cloudStr) => m_data = parseSave(cloudStr);

    public static bool CheckEmpty() => m_data == null;

    public static string getSaveKey() => LoginSystem.getDeviceId(data);

    /// <summary>Forgets the save and any write that waits for it, so that the next read comes from storage.</summary>
    public static void Clear()
    {
        m_data = null;
        m_bSave = false;
        m_saveTimer = 0;
    }

    /// <summary>Forgets a write that waits, leaving the stored file as it is.</summary>
    public static void DropPendingWrite()
    {
        m_bSave = false;
        m_saveTimer = 0;
    }

    /// <summary>Whether a change waits to be written.</summary>
    public static bool WritePending => m_bSave && m_data != null;

    /// <summary>Asks for a write. Further requests do not put it off.</summary>
    public static void save()
    {
        if (m_bSave)
            return;

        m_bSave = true;
        m_saveTimer = 0;
    }

    public static void update(float deltaTime)
    {
        if (!m_bSave)
            return;

        m_saveTimer += deltaTime;
        if (m_saveTimer > WriteDelay)
            Flush();
    }

    /// <summary>Makes a pending write now. A failed one stays pending.</summary>
    public static void Flush()
    {
        if (!m_bSave || m_data == null)
            return;

        if (!SaveFile.TryWrite(G.SAVE_PLAYER, m_data))
        {
            m_saveTimer = WriteDelay - SaveFile.RetryPause;
            return;
        }

        m_bSave = false;
        m_saveTimer = 0;
        Log.Info("save player local success");
    }

    static PlayerData? ReadStored()
    {
        string? text = null;
        try
        {
            // Taking an unreadable or damaged file for a missing one would let a new player overwrite it.
            text = SaveFile.ReadStored(G.SAVE_PLAYER);
            if (!string.IsNullOrEmpty(text))
                return parseSave(text);
        }
        catch (Exception error)
        {
            SaveFile.Refuse(G.SAVE_PLAYER, error);
            Dbg.LogException(error);
            var cause = LogText.Exception(error);
            throw LogText.Quoted(new InvalidDataException(
                $"Player load data from storage parse error! exception:{cause} {LogText.Quote(text)}"));
        }

        Log.Warning("本地无存档!");
        return null;
    }
}
