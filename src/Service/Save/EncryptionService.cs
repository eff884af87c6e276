/*
 * Turns save text into bytes and back, and computes a keyed hash over bytes. OnWake derives a key
 * and an IV from the settings and passes them to Init, which builds the cipher and the hash that
 * the other methods share under one lock. Until Init has succeeded, encrypting, decrypting and
 * hashing throw.
 */
using System.Security.Cryptography;
using System.Text;

namespace Velmora.Brenhold;

/// <summary>The keys of the save files. A build with other settings cannot read existing saves.</summary>
public sealed class EncryptionService : Component
{
    public string password = "";
    public string passwordSalt = "";
    public string ivPassword = "";
    public string ivSalt = "";
    public int keySize = 32;
    public int ivSize = 16;
    /// <summary>
    /// Switches only the text coding to plain UTF-8 when false; GetHmac still needs the keys.
    /// </summary>
    public bool useEncryption = true;

    private const int Iterations = 1000;
    private const int ShortestSalt = 8;

    // The cipher and the hash keep state, and both the main thread and the writer use them.
    private readonly Lock gate = new();
    private Aes? codec;
    private HMACSHA1? hmac;

    public static EncryptionService? Instance => SceneSingleton.Find<EncryptionService>();

    public Aes Codec => codec ?? throw NoKeys();

    public HMACSHA1 Hmac => hmac ?? throw NoKeys();

    /// <summary>
    /// One key serves both cipher and hash. Aes refuses a wrong key or IV length before either
    /// field is assigned, so a failed call leaves earlier keys in use.
    /// </summary>
    public void Init(byte[] key, byte[] iv)
    {
        var aes = Aes.Create();
        aes.Key = key;
        aes.IV = iv;
        codec = aes;
        hmac = new HMACSHA1(key);
    }

    public byte[] EncodeString(string text) => useEncryption ? EncryptString(text) : Encoding.UTF8.GetBytes(text);

    public string DecodeString(byte[] bytes) => useEncryption ? DecryptString(bytes) : Encoding.UTF8.GetString(bytes);

    public byte[] GetHmac(byte[] bytes)
    {
        lock (gate)
        {
            return Hmac.ComputeHash(bytes);
        }
    }

    protected override void OnWake()
    {
        SceneSingleton.Register(this);
        Init(Derive(password, passwordSalt, keySize), Derive(ivPassword, ivSalt, ivSize));
    }

    // The keys stay: the save store goes on using them after this component's scene has gone.
    protected override void OnDisable() => SceneSingleton.Clear(this);

    private byte[] EncryptString(string text)
    {
        lock (gate)
        {
            return Codec.EncryptCbc(Encoding.UTF8.GetBytes(text), Codec.IV);
        }
    }

    private string DecryptString(byte[] bytes)
    {
        lock (gate)
        {
            // Throws a CryptographicException when the length is no multiple of 16 or the padding
            // does not fit.
            return Encoding.UTF8.GetString(Codec.DecryptCbc(bytes, Codec.IV));
        }
    }

    private static byte[] Derive(string passPhrase, string salt, int size)
    {
        byte[] saltBytes = Encoding.UTF8.GetBytes(salt);
        // The minimum counts UTF-8 bytes, not characters: four two-byte letters make 8 and pass.
        return saltBytes.Length >= ShortestSalt
            ? Rfc2898DeriveBytes.Pbkdf2(passPhrase, saltBytes, Iterations, HashAlgorithmName.SHA1, size)
            : throw new CryptographicException($"A salt must be at least {ShortestSalt} bytes long.");
    }

    private static InvalidOperationException NoKeys() => new("The EncryptionService has no keys; check its settings.");
}
