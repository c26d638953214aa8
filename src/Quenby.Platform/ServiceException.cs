namespace Quenby.Platform;

/// <summary>An outside service refused a request or could not be reached.</summary>
public class ServiceException(string message) : Exception(message);
