/// <summary>Cloud saves. Each is one saved game holding the save's text in the game's file container.</summary>
public static partial class GPGS
{
    const int MaxSavesInPicker = 20;

    public static void GetSaveList(Action<Business_CloudSaveInfo> callback)
    {
        // The login waits on this list before the game can start, so a silent platform must not hold it for ever.
        var request = Begin("GetSaveList", callback, new());
        request.Send(() => Service.ListSaves(request.Then<Reply<SavedGame[]>>(OnListed)));

        void OnListed(Reply<SavedGame[]> reply)
        {
            if (reply.Value is not { } saves)
            {
                request.Fail();
                Dbg.LogError($"[GPGS] GetSaveList error, status:{reply.Status}");
                return;
            }

            foreach (var save in saves)
            {
                var name = LogText.Quote(save.Name);
                Log.Warning($"fetched save file, name:{name} {save.IsOpen} {save.TimePlayed} {save.Modified:u}");
            }

            request.Answer(new() { Success = true, FileNames = [.. saves.Select(save => save.Name)] });
        }
    }

    public static void LoadGame(string name, Action<Business_CloudSaveData> callback)
    {
        var request = Begin("LoadGame", callback, new());
        request.Send(() => Service.OpenSave(name, request.Then<Reply<SavedGame>>(OnOpened)));

        void OnOpened(Reply<SavedGame> reply)
        {
            if (reply.Value is { } save)
                Service.ReadSave(save, request.Then<Reply<byte[]>>(OnRead));
            else
                request.Fail();
        }

        // Bytes that do not unwrap come back as empty text, which the login reads as no usable copy.
        void OnRead(Reply<byte[]> reply)
        {
            if (!reply.Ok)
            {
                request.Fail();
                return;
            }

            var text = reply.Value is { Length: > 0 } bytes ? FileHelper.DecodeUTF8CopyTo(bytes) : null;
            request.Answer(new() { Success = true, Data = text });
        }
    }

    /// <summary>Uploads a save and answers with a <see cref="CloudSaveCode"/>.</summary>
    public static void SaveGame(string name, string? text, Action<int> callback)
    {
        if (string.IsNullOrEmpty(text))
        {
            callback(CloudSaveCode.NothingSent);
            return;
        }

        // No checksum, as in every cloud copy: the login takes a copy only when it parses as a whole save.
        var bytes = FileHelper.WrapText(text);
        if (bytes.Length == 0)
        {
            callback(CloudSaveCode.TimedOut);
            return;
        }

        var request = new ServiceRequest<int>(callback, CloudSaveCode.WriteFailed, ErrorText("SaveGame"))
            .Within(TIME_OUT, "GPGS SaveGame TIME_OUT", CloudSaveCode.TimedOut);
        request.Send(() => Service.OpenSave(name, request.Then<Reply<SavedGame>>(OnOpened)));

        void OnOpened(Reply<SavedGame> reply)
        {
            if (reply.Value is { } save)
            {
                Service.CommitSave(save, bytes, request.Then<Reply<SavedGame>>(OnCommitted));
                return;
            }

            Log.Warning($"SaveGame error, status:{reply.Status}");
            request.Answer(CloudSaveCode.OpenFailed);
        }

        void OnCommitted(Reply<SavedGame> reply)
        {
            request.Answer(reply.Ok ? CloudSaveCode.Saved : CloudSaveCode.WriteFailed);
            if (reply.Ok)
                Log.Info("save to cloud success:" + name + " json:" + LogText.Quote(text));
            else
                Dbg.LogError("[GPGS] save to cloud error:" + name + " status2:" + reply.Status);
        }
    }

    /// <summary>Shows the platform's save picker. Answers with a <see cref="CloudSaveCode"/> and the name.</summary>
    public static void ShowSaveUI(Action<int, string> callBack)
    {
        if (!GP_LOGIN)
        {
            callBack(CloudSaveCode.NothingSent, "");
            return;
        }

        var request = Begin<(int Code, string Name)>(
            "ShowSelectSavedGameUI", pick => callBack(pick.Code, pick.Name), (CloudSaveCode.TimedOut, ""));
        request.Send(() => Service.PickSave("Cloud Data", MaxSavesInPicker, request.Then<Reply<SavedGame>>(reply =>
            request.Answer((reply.Ok ? CloudSaveCode.Saved : CloudSaveCode.OpenFailed, reply.Value?.Name ?? "")))));
    }
}
