/*
 * Names the levels; GMLogger prints the names in upper case, so renaming one changes the output.
 */
namespace Tesk.DADuvurir;

public enum LogType
{
    Debug = 0,
    Info = 1,
    Warn = 2,
    Error = 3,
    Fatal = 4,
}
