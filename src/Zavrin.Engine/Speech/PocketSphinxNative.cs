/*
 * Binds the C functions that PocketSphinxDecoder drives: settings are parsed, a decoder is made
 * from them, a grammar is set and selected, and each utterance is then started, fed and ended.
 * Settings and decoder cross as raw pointers, which the caller releases through the matching free
 * functions. The C side reports failure as a null pointer or an int code, which the caller has to
 * turn into an exception.
 */
using System.Runtime.InteropServices;

namespace Zavrin.Engine.Speech;

/// <summary>The few entry points of the pocketsphinx C library (and its base library) that the recognizer calls.</summary>
internal static partial class PocketSphinxNative
{
    private const string Decoder = "libpocketsphinx.so.3";
    private const string Base = "libsphinxbase.so.3";

    [LibraryImport(Decoder, EntryPoint = "ps_args")]
    internal static partial IntPtr Args();

    /// <summary>
    /// The array alternates option names and values as UTF-8 pointers, and argc counts both: three
    /// settings make 6.
    /// </summary>
    [LibraryImport(Base, EntryPoint = "cmd_ln_parse_r")]
    internal static partial IntPtr ParseConfig(IntPtr existing, IntPtr definitions, int argc, IntPtr[] argv, int strict);

    [LibraryImport(Base, EntryPoint = "cmd_ln_free_r")]
    internal static partial int FreeConfig(IntPtr config);

    /// <summary>Where the library's log lines go; none switches the log off.</summary>
    [LibraryImport(Base, EntryPoint = "err_set_callback")]
    internal static partial void SetLogCallback(IntPtr callback, IntPtr userData);

    [LibraryImport(Decoder, EntryPoint = "ps_init")]
    internal static partial IntPtr Init(IntPtr config);

    [LibraryImport(Decoder, EntryPoint = "ps_free")]
    internal static partial int Free(IntPtr decoder);

    /// <summary>
    /// Null means the dictionary lacks the word; any other result is the caller's to release with
    /// FreeNative.
    /// </summary>
    [LibraryImport(Decoder, EntryPoint = "ps_lookup_word", StringMarshalling = StringMarshalling.Utf8)]
    internal static partial IntPtr LookupWord(IntPtr decoder, string word);

    [LibraryImport(Decoder, EntryPoint = "ps_set_jsgf_string", StringMarshalling = StringMarshalling.Utf8)]
    internal static partial int SetJsgfString(IntPtr decoder, string name, string jsgf);

    /// <summary>
    /// The name must be one already given to SetJsgfString; 0 means success.
    /// </summary>
    [LibraryImport(Decoder, EntryPoint = "ps_set_search", StringMarshalling = StringMarshalling.Utf8)]
    internal static partial int SetSearch(IntPtr decoder, string name);

    [LibraryImport(Decoder, EntryPoint = "ps_start_utt")]
    internal static partial int StartUtterance(IntPtr decoder);

    /// <summary>
    /// The length counts samples, not bytes: a tenth of a second at 16 kHz is 1600.
    /// </summary>
    [LibraryImport(Decoder, EntryPoint = "ps_process_raw")]
    internal static unsafe partial int ProcessRaw(IntPtr decoder, short* data, nuint samples, int noSearch, int fullUtterance);

    [LibraryImport(Decoder, EntryPoint = "ps_end_utt")]
    internal static partial int EndUtterance(IntPtr decoder);

    /// <summary>
    /// The text stays the decoder's own, so it is copied and not freed; null means no words yet.
    /// </summary>
    [LibraryImport(Decoder, EntryPoint = "ps_get_hyp")]
    internal static partial IntPtr GetHypothesis(IntPtr decoder, out int bestScore);

    [LibraryImport(Decoder, EntryPoint = "ps_get_in_speech")]
    internal static partial byte GetInSpeech(IntPtr decoder);

    [LibraryImport("libc", EntryPoint = "free")]
    internal static partial void FreeNative(IntPtr pointer);
}
