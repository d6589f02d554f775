/// <summary>The game's one audio listener, which rides with the battle camera.</summary>
public sealed class SoundListener : Component
{
    public static Node? TransForm { get; private set; }

    /// <summary>
    /// Looked up through the node at each use; before Init it is null, and the reverb calls then do
    /// nothing.
    /// </summary>
    static ReverbZone? Reverb => TransForm?.Get<ReverbZone>();

    public static void Init() =>
        TransForm ??= Stage.Keep(new Node(nameof(SoundListener))
            .With(new AudioListener(), new SoundListener(), new ReverbZone { Enabled = false }));

    public static void EnabledReverbZone(bool bEnable) => Reverb?.Enabled = bEnable;

    public static void ChangeReverbZoneType(ReverbPreset type)
    {
        EnabledReverbZone(true);
        Reverb?.Preset = type;
    }

    protected override void OnLateUpdate(float dt)
    {
        // Without a camera the listener stays where it last was.
        if (CameraMain.Camera is not { } camera)
            return;
        // Copied in the late update, so that the listener takes up the camera's pose after
        // ordinary updates have moved it.
        Node.Position = camera.Node.Position;
        Node.Rotation = camera.Node.Rotation;
    }
}
