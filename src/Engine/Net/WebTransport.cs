/*
 * Does the slow part of a web call off the main thread and returns one WebResult holding either an
 * answer or an error text. Fetch sends the request, gathers the headers, then lets ReadAll drain
 * the body under the size cap; ReadFile gives a local file the same result form. Cancellation
 * through the token yields null, which the caller takes as nothing to publish. The counted
 * callback reports progress as bytes arrive.
 */
namespace Engine.Net;

/// <summary>The background half of a web call: sends the request or reads the file and collects the whole answer.</summary>
internal static class WebTransport
{
    private const int ChunkSize = 64 * 1024;

    /// <summary>Answers the result, or null when the call was cancelled; an answer over <paramref name="maxBytes"/> (0: no cap) fails unread.</summary>
    public static async Task<WebResult?> Fetch(HttpRequestMessage request, bool followRedirects, long maxBytes, Action<int> counted, CancellationToken token)
    {
        try
        {
            var client = followRedirects ? SharedHttp.Following : SharedHttp.NotFollowing;
            // Returns once the headers are in, before the body is buffered, so the cap can be
            // applied and bytes counted while the body streams.
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            var code = (long)response.StatusCode;
            var headers = new List<KeyValuePair<string, string>> { new("STATUS", HttpReasons.StatusLine(code)) };
            foreach (var h in response.Headers) headers.Add(new(h.Key, string.Join(", ", h.Value)));
            foreach (var h in response.Content.Headers) headers.Add(new(h.Key, string.Join(", ", h.Value)));
            // Refuses early when the declared length is over the cap. A missing length compares as
            // false, so such an answer is left to the running check in ReadAll.
            if (maxBytes > 0 && response.Content.Headers.ContentLength > maxBytes) return WebResult.Failed(WebErrors.TooLarge);
            var data = await ReadAll(response.Content, maxBytes, counted, token).ConfigureAwait(false);
            return data is null ? WebResult.Failed(WebErrors.TooLarge) : new WebResult(code, headers, data, null);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested) { return null; }
        catch (Exception e) { return WebResult.Failed(WebErrors.Of(e)); }
        finally { request.Dispose(); }
    }

    public static async Task<WebResult?> ReadFile(string path, Action<int> counted, CancellationToken token)
    {
        try
        {
            var data = await File.ReadAllBytesAsync(path, token).ConfigureAwait(false);
            // The file is read in one go, so progress jumps from nothing to the full size.
            counted(data.Length);
            return new WebResult(200, [new("STATUS", HttpReasons.StatusLine(200))], data, null);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested) { return null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // A missing or unreadable file is reported like an unreachable host.
            return WebResult.Failed(WebErrors.CannotConnect);
        }
    }

    // Stops reading at the cap, so an endless or oversized answer never fills memory: null then.
    private static async Task<byte[]?> ReadAll(HttpContent content, long maxBytes, Action<int> counted, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var collected = new MemoryStream();
        var chunk = new byte[ChunkSize];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            counted(read);
            // Checked before the write: with a cap of 100000, a first read of 65536 is kept, and a
            // second of 40000 would make 105536, so null is returned. A body of exactly the cap
            // passes.
            if (maxBytes > 0 && collected.Length + read > maxBytes) return null;
            collected.Write(chunk, 0, read);
        }
        return collected.ToArray();
    }
}
