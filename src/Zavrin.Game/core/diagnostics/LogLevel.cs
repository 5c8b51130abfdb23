/*
 * Ranks log lines in three severities, a higher number being graver.
 */
namespace Zavrin.Common;

public enum LogLevel
{
    NORMAL = 0,
    WARNING = 1,
    ERROR = 2,
}
