namespace Lifeline.Desktop;

/// <summary>The icons the desktop draws for sprites named after them.</summary>
internal enum UiIcon
{
    None,
    ArrowLeft,
    ArrowRight,
    ArrowUp,
    ArrowDown,
    Play,
    Pause,
    Star,
    Lock,
    Close,
    Check,
    Home,
    Restart,
    Heart,
    Coin,
    Gear,
    Sound,
    Menu,
}
