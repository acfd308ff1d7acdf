namespace Tavrin.Presentation.Home;

/// <summary>Why a web page could not be loaded.</summary>
public enum WebPageReceivedError
{
    ERROR_UNKNOWN = -1,
    ERROR_HOST_LOOKUP = -2,
    ERROR_UNSUPPORTED_AUTH_SCHEME = -3,
    ERROR_AUTHENTICATION = -4,
    ERROR_PROXY_AUTHENTICATION = -5,
    ERROR_CONNECT = -6,
    ERROR_IO = -7,
    ERROR_TIMEOUT = -8,
    ERROR_REDIRECT_LOOP = -9,
    ERROR_UNSUPPORTED_SCHEME = -10,
    ERROR_FAILED_SSL_HANDSHAKE = -11,
    ERROR_BAD_URL = -12,
    ERROR_FILE = -13,
    ERROR_FILE_NOT_FOUND = -14,
    ERROR_TOO_MANY_REQUESTS = -15,
    ERROR_UNSAFE_RESOURCE = -16,
}

/// <summary>Tells whether an address was accepted and handed to the browser view.</summary>
public delegate void OnWebPagePreloaded(bool success, string? errorMessage);

/// <summary>Tells of a failed load.</summary>
public delegate void OnWebPageReceivedError(WebPageReceivedError code, string description, string failingUrl);
