/*
 * Holds the YAML scene for the control tests: a full-size panel with a toggle, slider, input
 * field, dropdown, scrolling list with a scrollbar, and paged view. The controls find their parts
 * by object name, so names, positions and sizes in the text belong together and cannot be changed
 * one at a time.
 */
namespace Velmora.Engine.Tests;

// One of each control.
public sealed partial class ControlTests
{
    /// <summary>
    /// Settings such as whenOn, handle, fill, label and content name other objects in the text, so
    /// renaming one means changing its references too. Bar stands beside List, not inside it, and
    /// is still found by name. The slider begins a quarter of the way along: (20 - 10) / (50 - 10)
    /// = 0.25. The four rows are 500 + 1000 + 100 + 400 = 2000 high in a window of 400, so the list
    /// has far to scroll. Option is inactive, as it is the dropdown's pattern for an item.
    /// </summary>
    private const string Panel = """
        anchor: fill
        size: 0
        Box: { color: paper }
        children:
          - name: Switch
            at: [-300, 800]
            Box: { color: sand, raycastTarget: true }
            Toggle: { whenOn: Tick }
            children: [{ name: Tick, UICircle: { color: teal, fillPercent: 70, thickness: 16 } }]
          - name: Volume
            at: [0, 600]
            size: [400, 30]
            Box: { color: sand, raycastTarget: true }
            Slider: { minValue: 10, maxValue: 50, value: 20, handle: Knob, fill: Level }
            children:
              - { name: Level, anchor: fill, size: 0, Box: { color: teal } }
              - { name: Knob, UICircle: { color: gold, raycastTarget: true } }
          - name: Field
            at: [0, 400]
            size: [400, 110]
            Box: { color: white, raycastTarget: true }
            InputField: { label: Typed, placeholder: Prompt, characterLimit: 4 }
            children:
              - { name: Typed, size: [360, 100], Text: { align: left } }
              - { name: Prompt, size: [360, 100], Text: { value: Code } }
          - name: Choice
            at: [0, 200]
            size: [400, 110]
            Box: { color: sky, raycastTarget: true }
            Dropdown: { options: [Red, Green, Blue], caption: Caption, list: Menu, item: Option }
            children:
              - { name: Caption, size: [360, 100], Text: }
              - name: Menu
                anchor: bottom
                pivot: [0.5, 1]
                VerticalLayoutGroup: { fitSize: true, spacing: 6 }
                children: [{ name: Option, active: false, size: [400, 110], Button: , Box: { raycastTarget: true }, Text: }]
          - name: List
            at: [-250, -600]
            size: 400
            Mask:
            ScrollRect: { content: Rows, scrollbar: Bar }
            children:
              - name: Rows
                size: 400
                VerticalLayoutGroup: { fitSize: true }
                anchor: top
                pivot: [0.5, 1]
                children:
                  - { name: First, size: [400, 500], Button: , Box: { color: grass, raycastTarget: true } }
                  - { size: [400, 1000], Box: { color: coral, raycastTarget: true } }
                  - { name: Middle, size: [400, 100] }
                  - { size: [400, 400] }
          - name: Bar
            at: [-20, -600]
            size: [30, 400]
            Scrollbar: { handle: Thumb, direction: topToBottom }
            children: [{ name: Thumb, anchor: fill, size: 0, Box: { color: violet, raycastTarget: true } }]
          - name: Book
            at: [280, -600]
            size: 400
            Mask:
            HitArea:
            HorizontalScrollSnap: { content: Pages, startingScreen: 1 }
            children:
              - { name: Pages, children: [{ Box: { color: sky } }, { Box: { color: gold } }, { name: Last, Box: { color: teal } }] }
        """;
}
