/*
 * Gets the player's country code from the server and turns it into a country name. GetCountryName
 * asks GetCountryCode, which answers from the stored code or falls back to RefreshCountryCode, the
 * step that sends the request. Results and failures both travel through promises, so callers have
 * to handle rejection as well as the value.
 */
using Engine.Injection;
using Engine.Logging;
using Engine.Promises;
using Game.Foundation.Strings;
using Game.Kernel.Routines;
using static Game.Online.Server.ConnectionHandler;

namespace Game.Online.Server;

// The player's country: its code asked once per run from the server, its name from the ISO 3166 table.
public class RegionalService
{
    public const string Tag = "RegionalService";
    public const string CountryKey = "country";
    public const int NameLimit = 12;
    public const string UnknownCode = "unknown country code ";

    [Inject] public ConnectionHandler connectionHandler = null!;
    [Inject] public IRoutineRunner routineRunner = null!;
    [Inject] public ILogHandler logger = null!;

    /// <summary>
    /// Empty means that no code is known yet. Only a successful answer writes it, so a failed
    /// refresh keeps the earlier code.
    /// </summary>
    private string _countryCode = "";

    /// <summary>
    /// With a code stored, the promise is already resolved when it is returned; otherwise the
    /// caller gets the promise of a new request.
    /// </summary>
    public IPromise<string> GetCountryCode()
    {
        if (_countryCode.Length == 0) return RefreshCountryCode();
        var known = new Promise<string>();
        known.Resolve(_countryCode);
        return known;
    }

    /// <summary>
    /// Sends a request even when a code is already stored, and replaces that code on success.
    /// </summary>
    public IPromise<string> RefreshCountryCode()
    {
        var promise = new Promise<string>();
        routineRunner.StartCoroutine(connectionHandler.SendRequest(RequestType.GetCountry, (result, response) =>
        {
            if (result != RequestResult.Ok)
            {
                promise.Reject(new InvalidOperationException(response));
                return;
            }
            var code = ServerJson.String(ServerJson.ParseObject(response), CountryKey);
            // Null covers an answer that is no JSON object, one without the key, and one whose
            // value is not a string.
            if (code is null)
            {
                Log.Error(Tag + " - country answer without a \"country\" text: " + ServerJson.ForLog(response));
                promise.Reject(new InvalidOperationException("country answer without a country: " + response));
                return;
            }
            _countryCode = code;
            promise.Resolve(code);
        }));
        return promise;
    }

    /// <summary>
    /// Rejects when the code cannot be fetched, through the final Catch, and also when the table
    /// has no row for it.
    /// </summary>
    public IPromise<string> GetCountryName(bool limitedLength)
    {
        var promise = new Promise<string>();
        GetCountryCode()
            .Then(code =>
            {
                var row = ISO3166.FromAlpha2(code);
                if (row is null)
                {
                    Log.Error(Tag + " - " + UnknownCode + code);
                    promise.Reject(new KeyNotFoundException(UnknownCode + code));
                    return;
                }
                logger.LogFormat(LogType.Message, null, "{0}: {1}", Tag, "Code :" + row.Name);
                promise.Resolve(limitedLength ? row.Name.SSubstring(NameLimit) : row.Name);
            })
            .Catch(promise.Reject);
        return promise;
    }
}
