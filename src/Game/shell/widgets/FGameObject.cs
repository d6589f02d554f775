/// <summary>The widget of a plain node: the root of every panel, and any child that is found by path.</summary>
public sealed class FGameObject : Component, IWidget
{
    [NotCloned] Action? _onDestroy;

    public void SetAsFirstSibling() => Node.MoveToBack();

    public void SetAsLastSibling() => Node.MoveToFront();

    /// <summary>Kills the tweens of the whole tree, and destroys it at the end of the frame.</summary>
    public void Dispose()
    {
        if (IsDestroyed)
            return;
        ObjectHelper.KillAllTween(Node);
        Node.Destroy();
    }

    /// <summary>Sets the one call made on destruction. It is not made once the game layer has gone.</summary>
    public void AddDestroyListener(Action callback) => _onDestroy = callback;

    protected override void OnDestroy()
    {
        var callback = _onDestroy;
        _onDestroy = null;
        if (!TSManager.IsDisposed())
            callback?.Invoke();
    }
}
