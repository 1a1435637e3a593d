@chapter chat=sara day=1 start=1 time_start=21:40:00

sara: Hallo? Ist da jemand? | Hello? Is anyone there?
* Ja. Wer bist du? | Yes. Who are you?
sara: Ich bin Sara. Gut, dass du da bist, %username%. | I'm Sara. I'm glad you're here, %username%.
