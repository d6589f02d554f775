/*
 * Shows or hides the wall's renderers and sets its animator's parameters for running and taking
 * cover. A click area is loaded under the node on awake; if it cannot be loaded, the wall goes
 * without.
 */
namespace Dots;

/// <summary>The wall as the player sees it.</summary>
public sealed class PlayerController : Component
{
    const string ClickAreaPath = "Dots/Default/PlayerClick";
    const string MoveStyle = "MoveStyle";
    const string InputMagnitude = "InputMagnitude";
    const string NearCover = "NearCover";

    public required Node muzzlePos;

    bool _bActive = true;

    /// <summary>
    /// Looked up on first use and then kept; while none is found, each use looks again.
    /// </summary>
    public Animator? Animator => field ??= Node.Get<Animator>();

    public void EnableRenderer(bool enable) => Node.GetAllBelow<Renderer>().Show(enable);

    public void SetActive(bool active)
    {
        // Showing gathers all renderers below the node, so a repeated state stops here.
        if (active != _bActive)
            EnableRenderer(_bActive = active);
    }

    public void ToRun()
    {
        Animator?.SetFloat(MoveStyle, 2);
        Animator?.SetFloat(InputMagnitude, 0.5f);
    }

    public void ToCover()
    {
        Animator?.SetBool(NearCover, true);
        EnableRenderer(false);
    }

    protected override void OnAwake() => XResource.LoadResourceGameObject(ClickAreaPath)?.SetParent(Node);
}
