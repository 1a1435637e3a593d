#!/usr/bin/env bash
# Installs what is missing, then checks the formatting, builds, and runs the tests, the plays and the window check.
set -eo pipefail
shopt -s nullglob
cd "$(dirname "$0")"
source scripts/packages.sh

require_dotnet
install_packages "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"

results=artifacts/results
rm -rf "$results"
mkdir -p "$results"
passed=0
failed=0

# Runs a command as one check, and shows its output only when it fails.
check() {
    local name=$1 output
    shift
    if output=$("$@" 2>&1); then
        echo "ok      $name"
        passed=$((passed + 1))
    else
        printf 'FAILED  %s\n%s\n' "$name" "$output"
        failed=$((failed + 1))
        return 1
    fi
}

# Adds up one counter over the reports of all test projects.
count() {
    cat /dev/null "$results"/*.trx | sed -n "s/.*<Counters.* $1=\"\([0-9]*\)\".*/\1/p" | awk '{ n += $1 } END { print n + 0 }'
}

run_tests() {
    local status=0
    dotnet test --no-build --logger trx --results-directory "$results" --blame-hang-timeout 20m \
        --blame-hang-dump-type none -v quiet --logger 'console;verbosity=minimal' || status=$?
    passed=$((passed + $(count passed)))
    # A test host that crashes reports no failed test.
    ((status == 0)) || failed=$((failed + ($(count failed) > 0 ? $(count failed) : 1)))
}

play() {
    local name
    name=$(basename "$1" .play)
    timeout 1200 dotnet artifacts/bin/Lumivor.Drive/debug/Lumivor.Drive.dll "$1" --shots "$results/$name" \
        >"$results/$name.log" 2>&1 && touch "$results/$name.passed"
}

report_play() {
    cat "$results/$1.log"
    test -e "$results/$1.passed"
}

run_plays() {
    local file plays=(tests/plays/*.play)
    ((${#plays[@]})) || return 0
    export -f play
    export results
    printf '%s\0' "${plays[@]}" | xargs -0 -n 1 -P "$(getconf _NPROCESSORS_ONLN)" bash -c 'play "$0"' || true
    for file in "${plays[@]}"; do
        check "$file" report_play "$(basename "$file" .play)" || true
    done
}

dotnet tool restore >/dev/null
check formatting dotnet csharpier check . || true
if check build dotnet build -v quiet -warnaserror --disable-build-servers; then
    run_tests
    run_plays
    check "window, OpenGL if there is any" env LUMIVOR_FORCE_OPENGL=1 scripts/check-window.sh || true
    check "window, no OpenGL" env LUMIVOR_FORCE_OPENGL=1 SDL_OPENGL_LIBRARY=none SDL_EGL_LIBRARY=none scripts/check-window.sh || true
fi

echo "$passed passed, $failed failed"
((failed == 0))
