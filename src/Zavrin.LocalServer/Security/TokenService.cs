using System.Security.Claims;
using System.Security.Cryptography;
using System.Text;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Zavrin.LocalServer.Security;

/// <summary>
/// Issues the HS256 access tokens ("sub" = user id, "sid" = realtime session id) with a key made once per install,
/// and derives the realtime identify key of a session from the same secret.
/// </summary>
internal sealed class TokenService
{
    public const string Issuer = "zavrin-localworld";
    public const string Audience = "zavrin";
    public const string SessionClaim = "sid";
    public const string UserClaim = "sub";

    private readonly byte[] _secret;
    private readonly SymmetricSecurityKey _signingKey;
    private readonly TimeProvider _time;
    private readonly TimeSpan _lifetime;

    private TokenService(byte[] secret, TimeProvider time, TimeSpan lifetime)
    {
        _secret = secret;
        _signingKey = new SymmetricSecurityKey(secret) { KeyId = "localworld" };
        _time = time;
        _lifetime = lifetime;
    }

    public static TokenService LoadOrCreate(string keyPath, TimeProvider time, TimeSpan lifetime)
    {
        byte[] secret;
        if (File.Exists(keyPath))
        {
            secret = Convert.FromBase64String(File.ReadAllText(keyPath).Trim());
        }
        else
        {
            secret = RandomNumberGenerator.GetBytes(32);
            SecureFile.WriteAllText(keyPath, Convert.ToBase64String(secret));
        }
        return new TokenService(secret, time, lifetime);
    }

    public TokenValidationParameters ValidationParameters => new()
    {
        ValidIssuer = Issuer,
        ValidAudience = Audience,
        IssuerSigningKey = _signingKey,
        ValidAlgorithms = [SecurityAlgorithms.HmacSha256],
        ClockSkew = TimeSpan.FromMinutes(1),
        NameClaimType = UserClaim,
    };

    public string Issue(string userId, Guid sessionId)
    {
        var now = _time.GetUtcNow().UtcDateTime;
        var descriptor = new SecurityTokenDescriptor
        {
            Issuer = Issuer,
            Audience = Audience,
            IssuedAt = now,
            NotBefore = now,
            Expires = now + _lifetime,
            Subject = new ClaimsIdentity(
            [
                new Claim(UserClaim, userId),
                new Claim(SessionClaim, sessionId.ToString("D")),
            ]),
            SigningCredentials = new SigningCredentials(_signingKey, SecurityAlgorithms.HmacSha256),
        };
        return new JsonWebTokenHandler().CreateToken(descriptor);
    }

    /// <summary>The identify key handed out with the server list; bound to one session, so it cannot be reused by another.</summary>
    public string RealtimeKey(Guid sessionId)
    {
        var mac = HMACSHA256.HashData(_secret, Encoding.UTF8.GetBytes("realtime-identify:" + sessionId.ToString("D")));
        return Base64UrlEncoder.Encode(mac);
    }

    /// <summary>A key for another use of the install's secret, independent of the signing key.</summary>
    public byte[] DeriveKey(string purpose) =>
        HKDF.DeriveKey(HashAlgorithmName.SHA256, _secret, 32, info: Encoding.UTF8.GetBytes(purpose));

    public bool IsRealtimeKey(Guid sessionId, string? key) =>
        key is not null
        && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(RealtimeKey(sessionId)), Encoding.UTF8.GetBytes(key));
}
