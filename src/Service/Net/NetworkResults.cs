namespace Velmora.Brenhold;

// The result codes of the account replies. They travel as numbers, so members are only ever added at the end.

public enum GameStateResult
{
    Success,
    Failed,
    InvalidPlayerLevel,
}

public enum MailResult
{
    Success,
    InvalidMailID,
}

public enum ServiceMailResult
{
    Success,
    InvalidMessage,
    InvalidContent,
}

public enum CloudStorageResult
{
    Success,
    InvalidArgument,
    InvalidHash,
    InvalidVersion,
    InvalidPatch,
}
