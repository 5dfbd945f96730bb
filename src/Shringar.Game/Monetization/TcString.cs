namespace Shringar.Game.Monetization;

/// <summary>
/// The player's answer as a TCF v2.2 core string (the "IABTCF_TCString" a standard reader decodes): version 2,
/// our consent form's CMP id and version, the eleven purposes granted or not, no vendors, no restrictions.
/// </summary>
public static class TcString
{
    public const int Version = 2;
    public const int PolicyVersion = 4; // TCF v2.2
    /// <summary>Our own consent form. It is not registered with the IAB, whose registered ids start at 2; a
    /// released build carries the id the IAB assigns.</summary>
    public const int CmpId = 300;
    public const int CmpVersion = 1;
    public const int VendorListVersion = 1;
    public const int Purposes = 11;

    /// <summary>'1' or '0' per purpose, purpose 1 first, as "IABTCF_PurposeConsents" holds them.</summary>
    public static string PurposeConsents(bool consent) => new(consent ? '1' : '0', Purposes);

    public static string Encode(bool consent, DateTime utcNow, string language = "EN", string publisherCountry = "AA")
    {
        var w = new BitWriter();
        // Dates to the day, as the framework asks, so the string does not time the player to the second.
        var deciseconds = (long)(utcNow.Date - DateTime.UnixEpoch).TotalMilliseconds / 100;
        w.Int(Version, 6);
        w.Long(deciseconds, 36); // created
        w.Long(deciseconds, 36); // last updated
        w.Int(CmpId, 12);
        w.Int(CmpVersion, 12);
        w.Int(1, 6); // consent screen
        w.Letters(language);
        w.Int(VendorListVersion, 12);
        w.Int(PolicyVersion, 6);
        w.Int(1, 1); // service specific: the answer holds for this game only
        w.Int(0, 1); // standard texts
        w.Int(0, 12); // special feature opt-ins
        for (var p = 1; p <= 24; p++) w.Int(consent && p <= Purposes ? 1 : 0, 1);
        w.Int(0, 24); // purposes under legitimate interest: none
        w.Int(0, 1); // purpose one treatment
        w.Letters(publisherCountry);
        // Vendor consents and legitimate interests: none (max vendor id 0, bit field).
        for (var section = 0; section < 2; section++)
        {
            w.Int(0, 16);
            w.Int(0, 1);
        }
        w.Int(0, 12); // publisher restrictions
        return w.ToBase64Url();
    }

    private sealed class BitWriter
    {
        private readonly List<bool> _bits = [];

        public void Int(int value, int bits) => Long(value, bits);

        public void Long(long value, int bits)
        {
            for (var i = bits - 1; i >= 0; i--) _bits.Add(((value >> i) & 1) == 1);
        }

        public void Letters(string two)
        {
            foreach (var c in two.ToUpperInvariant()) Int(c - 'A', 6);
        }

        private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_";

        /// <summary>Six bits a character, the last one padded with zeros, no padding characters.</summary>
        public string ToBase64Url()
        {
            var chars = new char[(_bits.Count + 5) / 6];
            for (var c = 0; c < chars.Length; c++)
            {
                var v = 0;
                for (var b = 0; b < 6; b++)
                {
                    var i = c * 6 + b;
                    v = (v << 1) | (i < _bits.Count && _bits[i] ? 1 : 0);
                }
                chars[c] = Alphabet[v];
            }
            return new string(chars);
        }
    }
}
