@chapter chat=crew day=2 time_start=20:15:00

gesa: Jetzt wisst ihr es alle. Es tut mir so leid, Kinder. | So now you all know. I'm so sorry, my dears.
@deletechattype phantom delete_type=delete
? accused eq 3
    pahl: Ich musste die Linse bis zur Prüfung versiegeln. Ich habe mein Amt nie weniger gemocht. | I have had to seal the lens pending examination. I have never liked my office less.
? else
    fiete: DAMM UNTER WASSER. RUDER KRUMM. LINSE BLEIBT AN LAND. TUT MIR LEID | CAUSEWAY FLOODED. RUDDER BENT. LENS STAYS ASHORE. I AM SORRY
sara: Ich bin niemandem böse. Aber Berta bleibt heute dunkel :cry: | I'm not angry with anyone. But Berta stays dark tonight :cry:
* Was genau verlangt die Vorschrift? | What exactly does the rule demand?
* Dann leuchten wir eben selbst. | Then we'll just have to shine ourselves.
pahl: § 1: „Ein von See sichtbares Licht.“ Von einer Linse steht da … nichts. | Bylaw 1: “A light visible from the sea.” Of a lens it says … nothing.
juno: SONDERSENDUNG. alle an den strand, bringt alles mit, was leuchtet | EMERGENCY EPISODE. everyone to the beach, bring anything that glows
@textstatus time=21:00:00 wait=3: 21 Uhr | 9 pm
@image lanterns from=sara filename_preview_gallery=lanterns load_next_node=0
@gallery lanterns
sara: Der ganze Ort ist da. Die Frau vom Seeamt hat lange nichts gesagt. | The whole town came. The inspector didn't speak for a long time.
sara: Dann: „Sichtbar.“ Wir kriegen ein Jahr Aufschub, und die Linse wird geprüft! | Then: “Visible.” We get a year's grace, and they'll test the lens!
? reached el-tango.encouraged
    juno: der bürgermeister tanzt tango. mit laterne | the mayor is doing the tango. with a lantern
? reached neptune.parked
    fiete: SIEHT MAN BIS ZU MEINEM PARKPLATZ GRUSS FIETE | YOU CAN SEE IT FROM MY PARKING SPOT REGARDS FIETE
