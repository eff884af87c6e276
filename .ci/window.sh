# Plays the real executable on a virtual display. Part of .ci/run.

start_display() {
  Xvfb -displayfd 3 -screen 0 1280x1200x24 -nolisten tcp -noreset 3>"$work/display" 2>/dev/null &
  xvfb=$!
  eventually test -s "$work/display" && export DISPLAY=":$(<"$work/display")" && unset WAYLAND_DISPLAY
}

find_window() { window=$(xdotool search --onlyvisible --name '^Brenhold$' 2>/dev/null); }
# Given a window that has gone, import would wait for somebody to pick another.
picture() { timeout 5 import -silent -window "$window" -format "$1" info: 2>/dev/null; }
shows_something() { [[ $(picture %k) -gt 50 ]]; }
has_ended() { ! kill -0 "$game" 2>/dev/null; }

ended_cleanly() { eventually has_ended && wait "$game" && game="" && ! grep . "$work/game"; }

# Points are on the 1080 x 1920 picture; the window is half that size. Each step leaves time for a panel to fade.
point() { xdotool mousemove --window "$window" $(($1 / 2)) $(($2 / 2)); }
click() { point "$1" "$2" && xdotool click 1 sleep 0.6; }
drag() { point "$1" "$2" && xdotool mousedown 1 sleep 0.1 && point "$3" "$4" && xdotool sleep 0.1 mouseup 1 sleep 0.6; }
press() { xdotool key "$1" sleep 0.6; }

# The game's own analytics file tells what has happened.
reported() { grep -qs "\"$1\"" "$work/data/analytics.jsonl"; }

# until_reported EVENT STEP...: takes a step again, as a player would, until the game has answered it.
until_reported() { eventually reported_after "$@" || { echo "no $1"; return 1; }; }
reported_after() { reported "$1" || { "${@:2}" && patience=3 eventually reported "$1"; }; }

start_game() {
  ./play --data-dir "$work/data" >"$work/game" 2>&1 &
  game=$!
  eventually find_window && eventually shows_something
}

offers_the_daily_gift() { [[ $(picture '%[hex:p{140,828}]') =~ ^(2EC4B6|2E2EC4C4B6B6) ]]; }
close_any_ad_and_go_on() { click 955 110 && click 540 1180; }
close_the_hint_and_skip() { click 312 1400 && click 860 1675; }

# After the daily gift.
first_visit() {
  until_reported LevelTime drag 300 770 800 760 &&
    eventually reported levelID &&
    until_reported button_levelSuccessDialog_NextLevel close_any_ad_and_go_on &&
    until_reported button_tips click 498 1675 &&
    until_reported GetKey click 700 1400 &&
    until_reported button_skip close_the_hint_and_skip
}

leaves_by_the_dialog() {
  until_reported show_exit_panel press Escape && point 734 1330 && xdotool click 1 && ended_cleanly
}

# The top of the picture holds the gold, the level's number and its title.
top_matches() {
  timeout 5 import -silent -window "$window" "$work/now.png" &&
    compare -metric AE -fuzz 10% "$work/now.png[540x260+0+0]" "$1[540x260+0+0]" null: 2>/dev/null
}

# top_is_still FILE: two pictures of the top a moment apart are alike, as after the panels have faded in; keeps the first.
top_is_still() { timeout 5 import -silent -window "$window" "$1" && sleep 0.3 && top_matches "$1"; }

# The same visit without a window shows what the restarted game must show.
resumes_where_it_was() {
  { cat tests/first-visit.txt && echo "shot $work/expected.png"; } | ./tool replay - &&
    start_game && eventually top_matches "$work/expected.png"
}

ends_on_a_signal() { kill -TERM "$game" && ended_cleanly; }

# A new player solves the first level and the game is ended half a second later, during the pay-off, on a save of its own.
keeps_a_solution_on_a_signal() (
  work=$work/signal
  mkdir -p "$work" && start_game && eventually offers_the_daily_gift && until_reported SignDay click 540 1655 &&
    eventually top_is_still "$work/top.png" && point 300 770 && xdotool mousedown 1 sleep 0.1 && point 800 760 &&
    xdotool sleep 0.1 mouseup 1 sleep 0.5 && ends_on_a_signal && progress=$(./tool progress --data-dir "$work/data") &&
    [[ $progress == *" solved 1" ]] || { kill -KILL $game 2>/dev/null; echo "${progress:-}"; cat "$work/game"; false; }
)

# Large steps, from the least size to the whole screen and back, while the daily gift's hand moves. Without a window manager
# nothing maximises a window, but to the window a maximise and a restore are such steps too, from the screen's corner.
survives_resizing() {
  local size
  eventually offers_the_daily_gift && eventually top_is_still "$work/unresized.png" &&
    xdotool windowmove "$window" 0 0 || { echo "the daily gift did not settle"; return 1; }
  for size in "540 500" "540 960" "180 320" "100% 100%" "540 960" "1000 400" "300 1100" "100% 100%" "180 320" "540 960"; do
    xdotool windowsize "$window" $size sleep 0.5 && ! has_ended || { echo "ended at $size"; return 1; }
  done
  eventually top_matches "$work/unresized.png" || { echo "the top differs after resizing"; return 1; }
  eventually offers_the_daily_gift && until_reported SignDay click 540 1655
}

# A window of the game's name other than the game's own, as "ID WIDTH HEIGHT X Y". xdotool does not read the name that SDL gives it.
message_window() {
  xwininfo -root -children | grep -v "$(printf '0x%x ' "$window")" |
    sed -nE 's/ *(0x[0-9a-f]+) "Brenhold": \(\) +([0-9]+)x([0-9]+)\+([0-9]+)\+([0-9]+) .*/\1 \2 \3 \4 \5/p' | grep -m1 .
}

# close_message_window PID: clicks OK in the message window and waits for PID to end.
close_message_window() {
  local size
  read -r -a size < <(eventually message_window) || { kill "$1" 2>/dev/null; echo "no message window"; return 1; }
  # The OK button is in the middle at the bottom; a quicker click does not reach it.
  xdotool mousemove $((size[3] + size[1] / 2)) $((size[4] + size[2] - 20)) sleep 0.2 mousedown 1 sleep 0.2 mouseup 1
  patience=10 eventually eval "! kill -0 $1 2>/dev/null" || { kill "$1" 2>/dev/null; echo "the message window stays"; return 1; }
}

# Started from a menu, nobody reads the standard error: a second copy also says why in a message window, and ends once it is closed.
tells_a_second_copy_in_a_window() {
  local second
  ./play --data-dir "$work/data" 2>"$work/refusal" &
  second=$!
  close_message_window "$second" &&
    ! wait "$second" && [[ $(<"$work/refusal") == *"another copy"* && $(wc -l <"$work/refusal") -eq 1 ]]
}

# With the standard error closed, the window is all that tells of a refusal.
refuses_in_a_window_with_its_error_closed() {
  local refused status
  ./play --fly 2>&- &
  refused=$!
  close_message_window "$refused" || return 1
  wait "$refused"
  status=$?
  ((status == 1)) || { echo "ended with $status"; return 1; }
}

# A message window destroyed by another program ends the refused copy as its button would.
ends_when_its_message_window_goes() {
  local refused found status
  ./play --data-dir "$work/data" 2>"$work/refusal" &
  refused=$!
  read -r -a found < <(eventually message_window) || { kill "$refused" 2>/dev/null; echo "no message window"; return 1; }
  xdotool windowclose "${found[0]}"
  patience=5 eventually eval "! kill -0 $refused 2>/dev/null" || { kill "$refused" 2>/dev/null; echo "still waiting"; return 1; }
  wait "$refused"
  status=$?
  ((status == 1)) || { echo "ended with $status"; return 1; }
}

# A copy, so that the tool's own load writes nothing where the game keeps its save.
progress_now() { rm -rf "$work/copy" && cp -r "$work/data" "$work/copy" && ./tool progress --data-dir "$work/copy"; }
whole_save() {
  local name
  for name in Player Inventory State Version Metadata; do [[ -e $work/data/$name.json ]] || return 1; done
  [[ ! -e $work/data/Pass.commit ]]
}

progress_differs() { [[ $(progress_now) != "$1" ]]; }

# Two clicks on Skip 80 ms apart skip one level, and spend 2 gold once the second has had time to land.
skips_once_on_a_double_click() {
  local before after gold solved
  before=$(progress_now) && read -r _ gold _ solved <<<"$before" && point 860 1675 && xdotool click --repeat 2 --delay 80 1 &&
    eventually progress_differs "$before" && sleep 1.5 && after=$(progress_now) &&
    [[ $after == "gold $((gold - 2)) solved $((solved + 1))" ]] || { echo "kept '${after:-}' after '$before'"; return 1; }
}

# The data folder is deleted during play, and the game killed once a skip is written: a restart finds the skip and the settings.
survives_losing_its_folder() {
  local before after gold solved
  before=$(progress_now) && read -r _ gold _ solved <<<"$before" && cp "$work/data/Preferences.json" "$work/preferences" &&
    rm -rf "$work/data" && click 860 1675 && eventually whole_save || { echo "the skip was not saved"; return 1; }
  kill -KILL "$game" && wait "$game" 2>/dev/null
  game=""
  after=$(progress_now) && [[ $after == "gold $((gold - 2)) solved $((solved + 1))" ]] &&
    cmp -s "$work/preferences" "$work/data/Preferences.json" || { echo "kept '$after' after '$before'"; return 1; }
  start_game && [[ $(progress_now) == "$after" ]]
}

# The data folder is deleted during play with no change after it, and the game killed 3 s later: the save has noticed by itself,
# and a restart finds the progress and the settings.
notices_its_folder_gone() {
  local before after
  before=$(progress_now) && cp "$work/data/Preferences.json" "$work/preferences" && rm -rf "$work/data" && sleep 3 &&
    kill -KILL "$game" && wait "$game" 2>/dev/null
  game=""
  after=$(progress_now) && [[ $after == "$before" ]] && cmp -s "$work/preferences" "$work/data/Preferences.json" ||
    { echo "kept '${after:-}' after '$before'"; return 1; }
  start_game && [[ $(progress_now) == "$before" ]]
}

exit_panels() { local shown; shown=$(grep -cs '"show_exit_panel"' "$work/data/analytics.jsonl"); echo "${shown:-0}"; }

# Presses Escape, as from a level, until the exit dialog has come once more.
asks_to_leave() {
  local shown tries
  shown=$(exit_panels)
  for tries in 1 2 3 4 5; do
    press Escape && (($(exit_panels) > shown)) && return
  done
  echo "no exit dialog"
  return 1
}

# Player.json becomes a pipe during play; a skip and Quit then end the game within 5 s, and the skip is kept. On a save of its
# own, with the gold for the skip.
quits_past_a_pipe() (
  local before after gold solved
  work=$work/pipe
  mkdir -p "$work" && start_game && until_reported SignDay click 540 1655 && eventually top_is_still "$work/top.png" ||
    { echo "the daily gift did not settle"; return 1; }
  before=$(progress_now) && read -r _ gold _ solved <<<"$before" && rm "$work/data/Player.json" &&
    mkfifo "$work/data/Player.json" && click 860 1675 && asks_to_leave &&
    point 734 1330 && xdotool click 1 && patience=5 eventually has_ended || { kill -KILL $game 2>/dev/null; echo "the game did not end"; return 1; }
  wait "$game" 2>/dev/null
  after=$(progress_now) && [[ $after == "gold $((gold - 2)) solved $((solved + 1))" ]] ||
    { echo "kept '${after:-}' after '$before'"; return 1; }
)
