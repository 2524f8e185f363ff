namespace Veltrana.Services;

/// <summary>
/// The addresses that lead to the service, such as its front doors. Each request and room socket goes to the one that
/// answered last; one that cannot be connected to hands over to the next, so a door that dies costs its players no
/// more than a reconnect.
/// </summary>
public sealed class ServiceAddresses
{
    readonly Uri[] all;
    int current;

    public ServiceAddresses(IEnumerable<Uri> addresses)
    {
        all = [.. addresses];
        if (all.Length == 0)
            throw new ArgumentException("The service needs an address.", nameof(addresses));
        // Games given the same list spread over its doors.
        current = Random.Shared.Next(all.Length);
    }

    public Uri Current => all[Volatile.Read(ref current)];

    public int Count => all.Length;

    /// <summary>Moves on to the next address, unless another request has moved on from this one already.</summary>
    public void Unreachable(Uri address)
    {
        int at = Array.IndexOf(all, address);
        if (at >= 0)
            Interlocked.CompareExchange(ref current, (at + 1) % all.Length, at);
    }
}

/// <summary>
/// Sends each of the service's requests to its address that answers. One that could not even connect goes to the next
/// address, since nothing of it was sent. One that got no answer, as from a door that stands still, may have reached
/// the service, so it is the caller's to retry, as before, and the retry goes to the next address.
/// </summary>
public sealed class ToAnsweringAddress(Uri named, ServiceAddresses addresses) : DelegatingHandler
{
    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellation
    )
    {
        var asked = request.RequestUri!;
        if (asked.GetLeftPart(UriPartial.Authority) != named.GetLeftPart(UriPartial.Authority))
            return await base.SendAsync(request, cancellation);
        for (int tried = 1; ; tried++)
        {
            var address = addresses.Current;
            request.RequestUri = new UriBuilder(asked)
            {
                Scheme = address.Scheme,
                Host = address.Host,
                Port = address.Port,
            }.Uri;
            try
            {
                return await base.SendAsync(request, cancellation);
            }
            catch (HttpRequestException failure)
                when (failure.HttpRequestError == HttpRequestError.ConnectionError && tried < addresses.Count)
            {
                addresses.Unreachable(address);
            }
            catch (Exception failure)
                when (failure is HttpRequestException or IOException or OperationCanceledException)
            {
                addresses.Unreachable(address);
                throw;
            }
        }
    }
}
