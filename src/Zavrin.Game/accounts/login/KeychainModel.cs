namespace Zavrin.Login;

/// <summary>The device keychain's record of a login: the user and the device's own id.</summary>
public record KeychainModel(string userId = "", string uuid = "");
