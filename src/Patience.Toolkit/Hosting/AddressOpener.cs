namespace Patience.Toolkit.Hosting;

/// <summary>
/// The one way the program opens an address: an absolute http or https address, or one of the packaged
/// pages, handed to the system's opener as a single argument. Anything else is refused and logged.
/// </summary>
public sealed class AddressOpener
{
    /// <summary>The packaged folder that holds the pages the program may open.</summary>
    public const string PagesFolder = "pages/";

    private const int MaxAddressLength = 2048;

    // Characters that mean something to a shell or a command line; a real address escapes them.
    private const string RefusedCharacters = " \"'`$;|&<>\\^{}*!";

    private readonly IProcessLauncher _launcher;
    private readonly Func<string, string?> _pagePath;
    private readonly HostLog _log;
    private readonly (string Program, string[] Prefix) _opener;

    /// <summary>Creates an opener that starts the platform's opener through <paramref name="launcher"/>.</summary>
    /// <param name="launcher">Starts the opener program.</param>
    /// <param name="pagePath">The absolute file path of a packaged page, or null when there is none.</param>
    /// <param name="log">Where refusals are logged.</param>
    public AddressOpener(IProcessLauncher launcher, Func<string, string?> pagePath, HostLog log)
    {
        _launcher = launcher;
        _pagePath = pagePath;
        _log = log;
        _opener = PlatformOpener();
    }

    /// <summary>Opens the address; returns false when it was refused or the opener couldn't start.</summary>
    public bool Open(string? address)
    {
        var target = Check(address);
        if (target is null)
        {
            _log.Error("[AddressOpener] Refused address {0}", Describe(address));
            return false;
        }
        if (_launcher.Start(_opener.Program, [.. _opener.Prefix, target]))
            return true;
        _log.Error("[AddressOpener] Could not start {0}", _opener.Program);
        return false;
    }

    /// <summary>The address to hand to the opener, or null when it is not one we open.</summary>
    public string? Check(string? address)
    {
        if (string.IsNullOrEmpty(address) || address.Length > MaxAddressLength)
            return null;
        if (address.Any(c => char.IsControl(c) || RefusedCharacters.Contains(c)))
            return null;
        if (address.StartsWith(PagesFolder, StringComparison.Ordinal))
            return PackagedPage(address);
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
            return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            return null;
        if (string.IsNullOrEmpty(uri.Host) || !string.IsNullOrEmpty(uri.UserInfo))
            return null;
        return uri.AbsoluteUri;
    }

    private string? PackagedPage(string address)
    {
        if (!ContentPath.TryNormalize(address, out var normalized))
            return null;
        var path = _pagePath(normalized);
        return path is not null && File.Exists(path) ? new Uri(path).AbsoluteUri : null;
    }

    private static (string, string[]) PlatformOpener()
    {
        if (OperatingSystem.IsWindows())
            return ("explorer.exe", []);
        if (OperatingSystem.IsMacOS())
            return ("open", []);
        return ("xdg-open", []);
    }

    private static string Describe(string? address) =>
        address is null ? "(none)" : address.Length > 80 ? address[..80] + "…" : address;
}
