/*
 * Fetches a picture by address and returns it decoded, or a result holding the reason it failed.
 * Fetch starts FetchAsync on the thread pool and keeps the task in a locked list that WaitIdle can
 * wait on. FetchAsync tries the cache file first, then Download, which follows redirects itself
 * and counts bytes as they arrive. Bytes are stored only once they have decoded, and each store
 * trims the folder to its limit. Cache trouble counts as a miss and does not fail the fetch.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace HouseEscape.Bridge;

/// <summary>
/// Downloads advert pictures as a careful client must: http and https only, a time-out, a byte cap counted
/// while reading (a server's Content-Length is not trusted), a few redirects and never to another scheme
/// (an upgrade from http to https aside), decoding off the main thread with the pixel cap, and a cache of
/// pictures by a hash of their address with a size limit. A failure gives null; nothing is thrown.
/// </summary>
public sealed class AdPictureFetcher : IDisposable
{
    /// <summary>
    /// Counts redirects, not requests: three may be followed, so up to four requests go out and a
    /// fourth redirect fails.
    /// </summary>
    public const int MaxRedirects = 3;

    readonly HttpClient _http;
    /// <summary>
    /// Guards the task list, which is changed by whichever thread calls Fetch.
    /// </summary>
    readonly object _pendingLock = new();
    readonly List<Task> _pending = new();

    /// <summary>
    /// A null cacheDirectory turns the cache off. The default limit, 32 &lt;&lt; 20, is 32 MiB.
    /// </summary>
    public AdPictureFetcher(string? cacheDirectory, TimeSpan? timeout = null, int maxBytes = PictureDecoder.MaxEncodedBytes / 2,
        long cacheLimitBytes = 32L << 20)
    {
        CacheDirectory = cacheDirectory;
        Timeout = timeout ?? TimeSpan.FromSeconds(10);
        MaxBytes = maxBytes;
        CacheLimitBytes = cacheLimitBytes;
        // Automatic redirects are off so that Download can check each new address before asking
        // for it.
        _http = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false, UseProxy = false })
        {
            // The client's own time-out is disabled because FetchAsync's token sets the limit, and
            // that also covers reading the body.
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };
        _http.DefaultRequestHeaders.UserAgent.ParseAdd("HouseEscape/1.0");
    }

    public string? CacheDirectory { get; }
    public TimeSpan Timeout { get; }
    public int MaxBytes { get; }
    public long CacheLimitBytes { get; }

    /// <summary>$XDG_CACHE_HOME/houseescape/adverts (else ~/.cache/houseescape/adverts).</summary>
    public static string DefaultCacheDirectory() => Path.Combine(GameFolders.CacheRoot(), "adverts");

    /// <summary>The picture at <paramref name="address"/>, or null with the reason in <see cref="FetchResult.Error"/>.</summary>
    public Task<FetchResult> Fetch(string address)
    {
        // Task.Run moves the cache read and the decoding off the caller's thread too, not just the
        // network wait.
        var task = Task.Run(() => FetchAsync(address));
        lock (_pendingLock)
        {
            // Finished tasks are dropped at each call, so the list does not grow for as long as
            // the program runs.
            _pending.RemoveAll(static t => t.IsCompleted);
            _pending.Add(task);
        }
        return task;
    }

    /// <summary>Waits (bounded) for every download started so far; for tools and tests.</summary>
    public bool WaitIdle(TimeSpan limit)
    {
        // Waits on a snapshot taken under the lock, so later fetches are not included and Fetch is
        // not blocked meanwhile. False means the limit ran out first.
        Task[] all;
        lock (_pendingLock) all = _pending.ToArray();
        return Task.WaitAll(all, limit);
    }

    async Task<FetchResult> FetchAsync(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return FetchResult.Fail("only http and https addresses are fetched");
        string? cached = CachePath(address);
        if (cached is not null && TryReadCache(cached) is { } hit)
        {
            var fromCache = PictureDecoder.Decode(hit, out var cacheError);
            if (fromCache is not null) return FetchResult.Ok(fromCache);
            // A cached file that no longer decodes is removed, and the picture is downloaded as if
            // it had not been there.
            TryDelete(cached);
            _ = cacheError;
        }
        // One time limit spans all redirects and the whole body, so a slow server cannot restart
        // it with each hop.
        using var cts = new CancellationTokenSource(Timeout);
        try
        {
            var bytes = await Download(uri, cts.Token).ConfigureAwait(false);
            var tex = PictureDecoder.Decode(bytes, out var error);
            if (tex is null) return FetchResult.Fail(error ?? "not a picture");
            if (cached is not null) Store(cached, bytes);
            return FetchResult.Ok(tex);
        }
        catch (OperationCanceledException) { return FetchResult.Fail("timed out"); }
        catch (DownloadException e) { return FetchResult.Fail(e.Message); }
        catch (HttpRequestException e) { return FetchResult.Fail("request failed: " + e.Message); }
        catch (IOException e) { return FetchResult.Fail("read failed: " + e.Message); }
    }

    async Task<byte[]> Download(Uri uri, CancellationToken ct)
    {
        for (int hop = 0; ; hop++)
        {
            using var req = new HttpRequestMessage(HttpMethod.Get, uri);
            req.Headers.Accept.ParseAdd("image/png, image/jpeg");
            // Returns once the headers are in. By default the client would buffer the whole body
            // first, before the size checks below could run.
            using var resp = await _http.SendAsync(req, HttpCompletionOption.ResponseHeadersRead, ct).ConfigureAwait(false);
            int status = (int)resp.StatusCode;
            // A 3xx answer without a Location falls through and fails as a status other than 200.
            if (status is >= 300 and < 400 && resp.Headers.Location is { } loc)
            {
                if (hop >= MaxRedirects) throw new DownloadException("too many redirects");
                // A relative Location is resolved against the address just asked, which after a
                // redirect is not the first one.
                var next = loc.IsAbsoluteUri ? loc : new Uri(uri, loc);
                // Compared with the current hop: http to https passes, but https back to http is
                // refused.
                bool sameScheme = next.Scheme == uri.Scheme;
                bool upgrade = uri.Scheme == Uri.UriSchemeHttp && next.Scheme == Uri.UriSchemeHttps;
                if (!sameScheme && !upgrade) throw new DownloadException($"redirect to {next.Scheme}: refused");
                uri = next;
                continue;
            }
            if (resp.StatusCode != HttpStatusCode.OK) throw new DownloadException($"HTTP {status}");
            // An early way out when the server admits to too much; the length is null when none is
            // declared, and the loop below counts in either case.
            if (resp.Content.Headers.ContentLength is long declared && declared > MaxBytes) throw new DownloadException("picture too big");
            await using var body = await resp.Content.ReadAsStreamAsync(ct).ConfigureAwait(false);
            var ms = new MemoryStream();
            var buffer = new byte[16384];
            while (true)
            {
                int n = await body.ReadAsync(buffer, ct).ConfigureAwait(false);
                if (n == 0) break;
                // Checked before writing, so the stream never holds more than MaxBytes.
                if (ms.Length + n > MaxBytes) throw new DownloadException("picture too big");
                ms.Write(buffer, 0, n);
            }
            return ms.ToArray();
        }
    }

    /// <summary>
    /// The hash gives a file name of fixed length whatever characters the address holds. Addresses
    /// that differ only in their query get separate entries.
    /// </summary>
    string? CachePath(string address)
    {
        if (CacheDirectory is null) return null;
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address)));
        return Path.Combine(CacheDirectory, hash + ".img");
    }

    byte[]? TryReadCache(string path)
    {
        try
        {
            var info = new FileInfo(path);
            // The byte cap holds for cached files as well; a larger one is treated as missing.
            if (!info.Exists || info.Length > MaxBytes) return null;
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    void Store(string path, byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(CacheDirectory!);
            // Written under a name of its own and then moved into place, so a reader does not meet
            // a half-written picture. Process and thread ids keep simultaneous writers apart, and
            // the .tmp ending keeps the file out of Trim's *.img search.
            var tmp = path + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";
            File.WriteAllBytes(tmp, bytes);
            File.Move(tmp, path, true);
            Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    // Oldest pictures go first once the folder is over its limit.
    void Trim()
    {
        // Newest first, adding up sizes: with a limit of 32 and files of 20, 10, 5 and 1, the
        // totals are 20, 30, 35 and 36, so the last two go. Age is the time of writing, which
        // reading from the cache here does not renew.
        var files = new DirectoryInfo(CacheDirectory!).GetFiles("*.img").OrderByDescending(f => f.LastWriteTimeUtc).ToList();
        long total = 0;
        foreach (var f in files)
        {
            total += f.Length;
            if (total > CacheLimitBytes) TryDelete(f.FullName);
        }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    public void Dispose() => _http.Dispose();

    /// <summary>
    /// Carries a refusal out of Download's loop; FetchAsync turns its message into the result's
    /// error.
    /// </summary>
    sealed class DownloadException(string message) : Exception(message);
}

