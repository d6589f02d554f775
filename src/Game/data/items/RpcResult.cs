namespace ts;

/// <summary>The outcome of a transaction on the save.</summary>
public class RpcResult
{
    /// <summary>1 when it was carried out; a negative number names the check that failed.</summary>
    public int ret;

    /// <summary>What was granted. Null after a failure, so test <see cref="ret"/> first.</summary>
    public List<ItemStruct> data = null!;

    /// <summary>Refused because the player could not hold all that it would give; the screen says so.</summary>
    public bool unheld;

    /// <summary>
    /// Of such a refusal: the bag of chips and equipment is what is full, so the screen says where to make room.
    /// </summary>
    public bool bagFull;

    public bool Succeeded => ret == 1;

    public static RpcResult Unheld(int code, bool bagFull = false) =>
        new() { ret = code, unheld = true, bagFull = bagFull };

    public static RpcResult Granted(List<ItemStruct> items) => new() { ret = 1, data = items };

    /// <summary>Lets a transaction refuse with a bare <c>return -2</c>.</summary>
    public static implicit operator RpcResult(int code) => new() { ret = code };
}
