/*
 * Ranks log lines for sinks; the default sink prints the member's name.
 */
namespace Miravendol.Runtime.Diagnostics;

public enum LogLevel { Info, Warning, Error }
