using System.Collections;

/// <summary>Starts routines for code that has no component of its own.</summary>
public static class GlobalCoroutine
{
    public delegate Routine StartCoroutineFunc(IEnumerator routine);

    /// <summary>The launcher puts its own runner here.</summary>
    public static StartCoroutineFunc StartCoroutine { get; set; } = routine => Routines.Start(routine);
}
