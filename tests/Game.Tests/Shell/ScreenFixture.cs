/*
 * Builds the scene on which the screen and startup tests run: a screen manager with three states,
 * a message box manager and seven panels. The constructor builds it, binds the Back button to a
 * command that pops the state, and steps one frame so that the start state Home is up before a
 * test begins. Derived tests act through Screens and Boxes, let time pass through App, and read
 * the outcome from Shown.
 */
using Velmora.DataBinding;

namespace Velmora.Brenhold.Tests;

/// <summary>A small scene of panels, states and message boxes.</summary>
public abstract class ScreenFixture : IDisposable
{
    protected ScreenFixture()
    {
        // The panels differ on purpose. Shop has a closing clip of 0.2 seconds that ends in
        // Closed, while Stuck has an Animator without clips or states, so only the maxWaitTime of
        // 1 second can end its closing. Tests depend on these times and on the panelOrderStep of
        // 10.
        App.Build("""
            - name: Managers
              ScreenManagerEx:
                startState: Home
                maxWaitTime: 1
                panelOrderStep: 10
                panels: [Home, Bar, Shop, Stuck, Ask, Wait, ToastViewModelPanel]
                screenStates:
                  - { name: Home, panels: [Home, Bar] }
                  - { name: Shop, panels: [Bar, Shop] }
                  - { name: Brief, tag: Temporary, panels: Bar }
              MessageBoxManager: { messageBoxList: [Ask, Wait, ToastViewModelPanel] }
              ToastViewModel:
            - name: Panels
              children:
                - { name: Home, Canvas: , CanvasSortingGroup: }
                - { name: Bar }
                - name: Shop
                  Canvas:
                  CanvasSortingGroup:
                  MenuPanelItem: { supportPhysicExit: true, exitCommandPath: Leave, contextPoint: Back }
                  Animator:
                    start: Closed
                    clips: { Closed: { length: 0 }, Shown: { .scale: 1 }, Closing: { .scale: { 0: 1, 0.2: 0.9 }, next: Closed } }
                    transitions: [{ from: [Closed, Closing], to: Shown, when: Open }, { from: Shown, to: Closing, unless: Open }]
                  children:
                    - { name: Back, DataContext: , HitArea: , Button: , ButtonBinder: { path: Leave } }
                - { name: Stuck, Animator: }
                - { name: Ask, DataContext: , Canvas: , CanvasSortingGroup: ,
                    MenuPanelItem: { supportPhysicExit: true, exitCommandPath: NoCommand } }
                - { name: Wait, DataContext: }
                - { name: ToastViewModelPanel, DataContext: }
            """);
        // The condition reads MayLeave when it is asked, so a test can block or allow leaving
        // after the scene is built.
        App.Find<DataContext>("Back").Source = new { Leave = new RelayCommand(Screens.PopState, () => MayLeave) };
        App.Step();
    }

    protected static ScreenManagerEx Screens => ScreenManagerEx.Instance!;

    protected static MessageBoxManager Boxes => MessageBoxManager.Instance!;

    protected TestApp App { get; } = new();

    protected bool MayLeave { get; set; } = true;

    protected MessageBoxViewModel Ask => (MessageBoxViewModel)App.Find<DataContext>("Ask").Source!;

    /// <summary>The active panels, back to front.</summary>
    protected string Shown => string.Join(' ', App.Find("Panels").Children.Where(panel => panel.Active));

    public void Dispose() => App.Dispose();
}
