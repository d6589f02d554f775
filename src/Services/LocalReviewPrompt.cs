namespace Palisade.Services;

/// <summary>Stands in for the store's rating sheet with a card that sends nothing anywhere.</summary>
public sealed class LocalReviewPrompt : IReviewPrompt
{
    public Responder Responder { get; } = new();

    public void Request(Action<Reply<string>> done) => Responder.Reply(done, () => "local");

    public void Launch(string ticket, Action<ServiceStatus> done)
    {
        if (Responder.FaultOf() != Fault.None)
        {
            Responder.Answer(done);
            return;
        }

        var card = Card.Open(Card.Review);
        card.OnTap("BtnClose", () =>
        {
            card.Close();
            Responder.Deliver(() => done(ServiceStatus.Success));
        });
    }
}
