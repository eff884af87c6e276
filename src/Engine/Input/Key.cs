namespace Velmora.Engine;

/// <summary>A keyboard key. Letters and digits have the code of their small character.</summary>
public enum Key
{
    None = 0,
    Backspace = 8,
    Tab = 9,
    Enter = 13,

    /// <summary>Also the phone's back key.</summary>
    Escape = 27,
    Space = 32,
    D0 = '0', D1, D2, D3, D4, D5, D6, D7, D8, D9,
    A = 'a', B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Delete = 127,
    Up = 273, Down, Right, Left,
    Home = 278, End, PageUp, PageDown,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}
