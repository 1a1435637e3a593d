#!/usr/bin/env bash
# Starts the built game in a real window on a virtual display, clicks in it, and checks that the picture changed.
set -eo pipefail
cd "$(dirname "$0")/.."
[[ $1 == --on-display ]] || exec xvfb-run --auto-servernum --server-args '-screen 0 1280x1024x24' scripts/check-window.sh --on-display

game=(dotnet artifacts/bin/Lumivor.Desktop/debug/Lumivor.Desktop.dll)
work=$(mktemp -d)
pid=
trap '[[ -z $pid ]] || kill -9 $pid 2>/dev/null; rm -rf "$work"' EXIT

fail() {
    echo "Window check: $1" >&2
    cat "$work/output" >&2
    exit 1
}

no_errors() { ! grep -q "^Error" "$work/output" || fail "the game logged an error."; }

# Repeats a command until it succeeds, for about a minute.
eventually() {
    local deadline=$((SECONDS + 60))
    until "$@"; do
        no_errors
        ((SECONDS < deadline)) && kill -0 "$pid" 2>/dev/null || return 1
        sleep 0.2
    done
}

find_window() { window=$(xdotool search --onlyvisible --name '^Lumivor$'); }

picture() { xwd -silent -id "$window" | cksum; }

# od folds repeated lines, so a window of one colour gives little more than the header.
drawn() { (($(xwd -silent -id "$window" | od | wc -l) > 500)); }

# Leaves the picture in $before once it has stopped changing, so that an animation is not taken for a click's effect.
still() {
    before=$(picture)
    sleep 1
    [[ $(picture) == "$before" ]]
}

# Clicks down the middle of the window, so the check need not know where the first screen has its buttons.
click_changes_picture() {
    local percent
    still || return 1
    eval "$(xdotool getwindowgeometry --shell "$window")"
    for ((percent = 20; percent < 100; percent += 3)); do
        xdotool mousemove --window "$window" $((WIDTH / 2)) $((HEIGHT * percent / 100)) click 1
        # Moving away keeps a mere hover from counting.
        xdotool mousemove 0 0 sleep 0.4
        [[ $(picture) == "$before" ]] || return 0
    done
    return 1
}

refuses() {
    local expected=$1 output
    shift
    ! output=$(timeout 60 "$@" 2>&1) && [[ $output == *"$expected"* ]]
}

unset WAYLAND_DISPLAY
export SDL_VIDEO_DRIVER=x11 SDL_AUDIO_DRIVER=dummy
"${game[@]}" --data "$work/data" >"$work/output" 2>&1 &
pid=$!

eventually find_window || fail "no window appeared."
eventually drawn || fail "the window stayed blank."
eventually click_changes_picture || fail "clicking changed nothing."
refuses "already running" "${game[@]}" --data "$work/data" || fail "a second copy was not refused."
refuses "no display" env -u DISPLAY "${game[@]}" --data "$work/other" || fail "a missing display was not reported."

kill "$pid"
timeout 20 tail --pid "$pid" -f /dev/null || fail "the game did not close."
wait "$pid" || fail "the game did not close cleanly."
pid=
no_errors
