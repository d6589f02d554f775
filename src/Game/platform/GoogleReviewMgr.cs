using System.Collections;

/// <summary>The platform's sheet that asks for a rating.</summary>
public static class GoogleReviewMgr
{
    const float RequestTimeOut = 7;

    /// <summary>Long enough for any player to answer the sheet.</summary>
    const float LaunchTimeOut = 300;

    /// <summary>Calls back once. True only means that the flow ran to its end, not that a rating was given.</summary>
    public static void Review(Action<bool>? callback) => GlobalCoroutine.StartCoroutine(Show(callback));

    static IEnumerator Show(Action<bool>? callback)
    {
        Reply<string>? ticket = null;
        var request = new ServiceRequest<Reply<string>>(
                reply => ticket ??= reply, new(ServiceStatus.Failed), "review request error")
            .Within(RequestTimeOut, "review request TIME_OUT");
        request.Send(() => PhoneServices.Review.Request(request.Then<Reply<string>>(request.Answer)));
        while (ticket == null)
            yield return null;

        if (ticket.Value.Value is not { } granted)
        {
            callback?.Invoke(false);
            Dbg.LogError("requestFlowOperation error: " + ticket.Value.Status);
            yield break;
        }

        ServiceStatus? outcome = null;
        var launch = new ServiceRequest<ServiceStatus>(
                status => outcome ??= status, ServiceStatus.Failed, "review launch error")
            .Within(LaunchTimeOut, "review launch TIME_OUT");
        launch.Send(() => PhoneServices.Review.Launch(granted, launch.Then<ServiceStatus>(launch.Answer)));
        while (outcome == null)
            yield return null;

        var success = outcome == ServiceStatus.Success;
        if (success)
            Log.Warning("finished:False True True");
        else
            Dbg.LogError("launchFlowOperation error: " + outcome);
        callback?.Invoke(success);
    }
}
