#!/usr/bin/env bash
# Starts the built game in a real window on a virtual display, and plays with real mouse and key events
# from the first start to an answered message.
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

# The disk audio driver announces itself and its file with "ERROR:", which is no fault.
no_errors() {
    ! grep -i "^Error" "$work/output" | grep -q -v -e "SDL disk i/o audio driver" -e "Writing to file" ||
        fail "the game or a library printed an error."
}

# Repeats a command until it succeeds, for five minutes at most.
eventually() {
    local deadline=$((SECONDS + 300))
    until "$@"; do
        no_errors
        ((SECONDS < deadline)) && kill -0 "$pid" 2>/dev/null || return 1
        sleep 0.4
    done
}

find_window() { window=$(xdotool search --onlyvisible --name '^Lumivor$'); }

# od folds repeated lines, so a window of one colour gives little more than the header.
drawn() { (($(xwd -silent -id "$window" | od | wc -l) > 500)); }

# Positions are percentages of the window.
click() { xdotool mousemove --window "$window" $((WIDTH * $1 / 100)) $((HEIGHT * $2 / 100)) click 1; }

last_logged() { sed -n "s/.* $1: //p" "$work/data/lumivor.log" | tail -n 1; }

has_preference() { grep -qs "\"$1\"" "$work/data/prefs.json"; }

saved() { sqlite3 -readonly -cmd '.timeout 5000' "$work/data/Savegame.sqllite" "$1" 2>/dev/null; }

onboard() {
    case $(last_logged Slide) in
    1)
        click 50 80
        xdotool key ctrl+a type Robin
        xdotool key Return
        ;;
    2) click 50 89 ;;
    *)
        # The choice, its button, and the dialog that follows the last slide.
        click 72 67
        click 50 89
        click 50 55
        ;;
    esac
}

# An app lies under the button, so a second click must not follow while the first may still be on its way.
decline_ads() {
    local deadline=$((SECONDS + 30))
    click 30 66
    until has_preference ad_consent || ((SECONDS > deadline)); do sleep 0.2; done
}

# Does what the scene on screen asks for. A click that came too early or too late is made good by a later turn.
take_turn() {
    if [[ $(last_logged 'Ad page') ]] && ! has_preference ad_consent; then
        decline_ads
        return
    fi
    case $(last_logged Scene) in
    DownloadDb) click 50 81 ;;
    Backgroundload) click 50 90 ;;
    GenderChoice) onboard ;;
    # Now and then it goes back even so, in case a late click has opened another mail.
    Mail) if has_preference is_read_1 || ((++mail_turns % 8 == 0)); then click 7 4; else click 50 19; fi ;;
    Homescreen) if has_preference is_read_1; then click 15 90; else click 62 90; fi ;;
    Main) click 50 15 ;;
    # The answer bar, and then the answer that opens in its place.
    Chat) click 50 96 ;;
    *) xdotool key Escape ;;
    esac
}

# The game keeps its databases to itself while it runs, so the log tells of the answer, and the savegame is read once
# the game has closed.
answered() {
    [[ $(last_logged Scene) == Chat ]] && grep -q "Request: .*/chosenAnswersAdd" "$work/data/lumivor.log"
}

play_to_an_answer() { answered || { take_turn && false; }; }

refuses() {
    local expected=$1 output
    shift
    ! output=$(timeout 60 "$@" 2>&1) && [[ $output == *"$expected"* ]]
}

# What the sound card would have played.
heard() { sox -t f32 -r 48000 -c 2 "$work/sound.raw" -n stats 2>&1 | sed -n 's/^Pk lev dB *\([^ ]*\).*/\1/p'; }

unset WAYLAND_DISPLAY XDG_RUNTIME_DIR SDL_VIDEO_DRIVER
# There is no sound card: SDL writes what it would play to a file instead.
export SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE="$work/sound.raw"
"${game[@]}" --data "$work/data" >"$work/output" 2>&1 &
pid=$!

eventually find_window || fail "no window appeared."
eventually drawn || fail "the window stayed blank."
eval "$(xdotool getwindowgeometry --shell "$window")"
# There is no window manager to hand it the keyboard.
xdotool windowfocus "$window"
eventually play_to_an_answer || fail "the game got no further than the scene $(last_logged Scene)."
refuses "already running" "${game[@]}" --data "$work/data" || fail "a second copy was not refused."
refuses "no display" env -u DISPLAY "${game[@]}" --data "$work/other" || fail "a missing display was not reported."

kill "$pid"
timeout 20 tail --pid "$pid" -f /dev/null || fail "the game did not close."
wait "$pid" || fail "the game did not close cleanly."
pid=
[[ $(saved 'SELECT username FROM settings') == Robin ]] || fail "the typed name was not saved."
# The chosen answer is on its way or delivered.
answer="SELECT count(*) FROM nodes WHERE type = 'decision' AND (status = 'finished' OR id IN (SELECT id FROM scheduled_nodes))"
[[ $(saved "$answer") == [1-9]* ]] || fail "the answer was not saved."
no_errors
# The title music and the clicks: loud enough to hear, and nowhere at full scale, where the mix would clip.
peak=$(heard)
awk -v peak="$peak" 'BEGIN { exit !(peak > -30 && peak < -0.5) }' || fail "the sound peaked at ${peak:-nothing} dBFS."
